using Puddle.Channels;

namespace Gloopvale.Screens.Shop;

/// <summary>A consumable that switches the adverts off.</summary>
public class NoAdsConsumableItem : ConsumableItem
{
    /// <summary>The shared no-ads switch.</summary>
    public BoolVariable? noAds;

    public override void Use(int count)
    {
        base.Use(count);
        if (noAds is not null)
        {
            noAds.Value = true;
        }
    }
}
