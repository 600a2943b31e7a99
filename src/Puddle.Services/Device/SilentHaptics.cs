namespace Puddle.Services.Device;

/// <summary>A desktop has no vibration motor: every request does nothing.</summary>
public sealed class SilentHaptics : IHaptics
{
    public void Play(HapticKind kind)
    {
    }
}
