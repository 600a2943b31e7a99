using Gloopvale.Config;
using Gloopvale.Screens.Menu;
using Puddle.Scenes;

namespace Gloopvale.Screens.Shop;

/// <summary>How the shop and its offers show what a purchase granted.</summary>
public static class ShopRewards
{
    /// <summary>
    /// Shows granted rewards: in the reward popup when any is neither a currency nor infinite lives, else flying from
    /// <paramref name="from"/> to their counters. Nothing granted shows nothing.
    /// </summary>
    public static void Show(RewardConfig[]? granted, Transform from)
    {
        ArgumentNullException.ThrowIfNull(from);
        if (granted is not { Length: > 0 } || MenuUI.Instance is not { } menu)
        {
            return;
        }

        if (granted.IsSpecialRewards())
        {
            menu.ShowPopupReward(granted);
        }
        else
        {
            menu.SpawnTweenRewards(granted, [from]);
        }
    }
}
