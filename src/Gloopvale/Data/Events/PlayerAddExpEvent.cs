using Vessik;

namespace Gloopvale.Data;

/// <summary>The slime gained experience from an edible of a family.</summary>
public struct PlayerAddExpEvent : BaseEvent
{
    public float exp;
    public GameSettings.FallingItemSetType type;

    public PlayerAddExpEvent(float exp, GameSettings.FallingItemSetType type)
    {
        this.exp = exp;
        this.type = type;
    }
}
