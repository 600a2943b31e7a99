/*
 * Takes a vibration request by kind and returns no result.
 */
namespace Puddle.Services.Device;

/// <summary>Vibration feedback.</summary>
public interface IHaptics
{
    void Play(HapticKind kind);
}
