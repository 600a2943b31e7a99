/*
 * Carries one power-up's count change, dispatched by PlayerData once the record is updated.
 */
using Vessik;

namespace Gloopvale.Data;

/// <summary>A power-up's held count was set or added to.</summary>
public struct PowerUpChangedEvent : BaseEvent
{
    public IDs.PowerUp powerUp;
    public int preValue;
    /// <summary>
    /// The total after the change, not the amount added: 2 held plus 3 gives 5.
    /// </summary>
    public int curValue;
    public string placement;

    public PowerUpChangedEvent(IDs.PowerUp powerUp, int preValue, int curValue, string placement)
    {
        this.powerUp = powerUp;
        this.preValue = preValue;
        this.curValue = curValue;
        this.placement = placement;
    }
}
