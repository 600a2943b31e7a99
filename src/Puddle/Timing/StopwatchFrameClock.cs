using System.Diagnostics;

namespace Puddle.Timing;

/// <summary>The real monotonic clock, for the desktop window.</summary>
public sealed class StopwatchFrameClock : IFrameClock
{
    private readonly long m_origin = Stopwatch.GetTimestamp();

    public double Seconds => Stopwatch.GetElapsedTime(m_origin).TotalSeconds;
}
