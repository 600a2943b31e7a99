namespace Puddle.Services.Device;

/// <summary>The kinds of vibration the game asks for.</summary>
public enum HapticKind
{
    Selection,
    Success,
    Warning,
    Failure,
    LightImpact,
    MediumImpact,
    HeavyImpact,
}
