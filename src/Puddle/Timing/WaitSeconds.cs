namespace Puddle.Timing;

/// <summary>Waits a number of scaled seconds; each yield starts a fresh wait, so one instance can be reused.</summary>
public sealed class WaitSeconds(float seconds)
{
    public float Seconds { get; } = seconds;
}
