using Gloopvale.Analytics;
using Gloopvale.Config;
using Puddle.Logging;
using Puddle.Scenes;
using Puddle.Services;

namespace Gloopvale.Screens.Shop;

/// <summary>
/// One buyer's purchases: a press reports the click and completes the purchase through the store (which charges
/// nothing here, and with no store at all completes at once); one purchase is under way at a time.
/// </summary>
public sealed class ShopPurchase
{
    /// <summary>A purchase was asked for and has not yet been answered.</summary>
    public bool Buying { get; private set; }

    /// <summary>
    /// Reports the click of <paramref name="item"/>'s button and completes its purchase; <paramref name="completed"/>
    /// runs once it has, while <paramref name="owner"/> is alive. A purchase already under way completes nothing; one
    /// that fails completes nothing and calls <paramref name="failed"/>.
    /// </summary>
    public void Buy(Component owner, ShopItemConfig item, Action completed, Action? failed = null)
    {
        ArgumentNullException.ThrowIfNull(owner);
        ArgumentNullException.ThrowIfNull(item);
        ArgumentNullException.ThrowIfNull(completed);
        if (Buying)
        {
            return;
        }

        TrackerManager.TrackButtonIAP(item.packId);
        if (ServiceSet.Current?.Purchases is not { } store)
        {
            completed();
            return;
        }

        Buying = true;
        store.Purchase(item.packId, result =>
        {
            Buying = false;
            if (!result.Succeeded)
            {
                Log.Info($"the purchase of '{item.packId}' did not complete: {result.Error}");
                if (owner.IsAlive())
                {
                    failed?.Invoke();
                }

                return;
            }

            if (owner.IsAlive())
            {
                completed();
            }
        });
    }
}
