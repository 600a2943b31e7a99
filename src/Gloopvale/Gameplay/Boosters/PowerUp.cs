using Orvane.Gloopvale;
using Puddle.Channels;
using Puddle.Scenes;

namespace Gloopvale;

/// <summary>An instant power-up on the slime (experience, time), used from the HUD at full strength or picked up at a third.</summary>
public class PowerUp : Component
{
    public Player? player;

    /// <summary>The word shown when used.</summary>
    public string powerUpName = "";
    public EventChannel<string>? playerWordEffectEvent;

    public virtual void TakeEffect(float effectiveness) => playerWordEffectEvent?.Raise(powerUpName);

    /// <summary>An amount scaled by the strength of the use, to the nearest whole number (a half to the even one).</summary>
    protected static int Scaled(int amount, float effectiveness) => (int)MathF.Round(amount * effectiveness, MidpointRounding.ToEven);
}
