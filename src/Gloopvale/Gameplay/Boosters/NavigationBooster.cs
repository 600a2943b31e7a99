using Orvane.Gloopvale;

namespace Gloopvale;

/// <summary>Marks every edible the missions still ask for, with its icon and distance, while it runs.</summary>
public class NavigationBooster : Booster
{
    public Player? player;

    public override void TakeEffect()
    {
        base.TakeEffect();
        player?.GetLevel()?.ShowMissionIndicator();
    }

    public override void DissmissEffect()
    {
        base.DissmissEffect();
        player?.GetLevel()?.HideMissionIndicator();
    }
}
