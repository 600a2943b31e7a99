using Puddle.Channels;
using Puddle.Scenes;

namespace Gloopvale.UI;

/// <summary>
/// The in-level power-up button: when selected and with power-ups left, it raises the power-up channel with its
/// index (0 experience, 1 time) and lowers the shared count by one.
/// </summary>
public sealed class PowerUpBtn : Component
{
    public int powerUpIndex;
    public bool selected;
    public IntVariable? count;
    public EventChannel<int>? activePowerUp;

    /// <returns>True when the power-up was used.</returns>
    public bool ActivatePowerUp()
    {
        if (!selected || count is not { Value: > 0 })
        {
            return false;
        }

        activePowerUp?.Raise(powerUpIndex);
        count.Value--;
        return true;
    }
}
