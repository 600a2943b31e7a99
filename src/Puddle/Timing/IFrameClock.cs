namespace Puddle.Timing;

/// <summary>A monotonic clock in seconds that the frame loop reads; the headless host drives its own.</summary>
public interface IFrameClock
{
    double Seconds { get; }
}
