using Puddle.Rendering.Sprites;

namespace Gloopvale.Screens.Shop;

/// <summary>A consumable that adds to an item the player holds a count of (a booster, a power-up).</summary>
public class FixedItemConsumableItem : ConsumableItem
{
    public FixedItem? item;

    /// <summary>Adds <paramref name="count"/> to the item's held count.</summary>
    public override void Use(int count)
    {
        base.Use(count);
        if (item is not null)
        {
            item.count.Value += count;
        }
    }

    public override Sprite? GetItemIcon() => item?.itemIcon;
}
