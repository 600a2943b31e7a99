namespace Puddle.Timing;

/// <summary>Waits a number of real seconds, whatever the time scale; reusable like <see cref="WaitSeconds"/>.</summary>
public sealed class WaitRealSeconds(float seconds)
{
    public float Seconds { get; } = seconds;
}
