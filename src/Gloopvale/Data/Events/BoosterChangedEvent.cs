/*
 * Carries one booster's count change from PlayerData to listeners, raised after the new count is
 * stored.
 */
using Vessik;

namespace Gloopvale.Data;

/// <summary>A booster's held count was set or added to.</summary>
public struct BoosterChangedEvent : BaseEvent
{
    public IDs.Booster booster;
    /// <summary>
    /// 0 when the booster had no entry yet.
    /// </summary>
    public int preValue;
    public int curValue;
    public string placement;

    public BoosterChangedEvent(IDs.Booster booster, int preValue, int curValue, string placement)
    {
        this.booster = booster;
        this.preValue = preValue;
        this.curValue = curValue;
        this.placement = placement;
    }
}
