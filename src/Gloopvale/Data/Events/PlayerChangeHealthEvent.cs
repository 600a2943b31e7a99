using Vessik;

namespace Gloopvale.Data;

/// <summary>The slime's health changed; carries the new health.</summary>
public struct PlayerChangeHealthEvent : BaseEvent
{
    public int Value;

    public PlayerChangeHealthEvent(int Value)
    {
        this.Value = Value;
    }
}
