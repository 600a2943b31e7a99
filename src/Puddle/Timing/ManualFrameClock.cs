namespace Puddle.Timing;

/// <summary>A frame clock that moves only when told, for headless runs that must repeat exactly.</summary>
public sealed class ManualFrameClock : IFrameClock
{
    public double Seconds { get; private set; }

    public void Advance(double seconds) => Seconds += Math.Max(0, seconds);
}
