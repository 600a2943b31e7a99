using Puddle.Logging;
using Puddle.Rendering.Sprites;
using Puddle.Scenes;

namespace Gloopvale.Screens.Shop;

/// <summary>Something the shop hands out and the player uses up, with the name, use and picture its offers show.</summary>
public class ConsumableItem : Asset
{
    public string itemName = "";
    public string itemDescription = "";
    public Sprite? itemIcon;

    /// <summary>Uses <paramref name="count"/> of the item; the base only notes it in the log.</summary>
    public virtual void Use(int count) => Log.Info("Using " + itemName);

    public virtual Sprite? GetItemIcon() => itemIcon;
}
