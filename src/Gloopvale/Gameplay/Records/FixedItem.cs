using Puddle.Channels;
using Puddle.Rendering.Sprites;
using Puddle.Scenes;

namespace Gloopvale;

/// <summary>An item the player holds a count of (a booster, a power-up), with what its buy offer shows.</summary>
public class FixedItem : Asset
{
    /// <summary>The number owned.</summary>
    public IntVariable count = new();
    public Sprite? itemIcon;
    public string itemName = "";
    public string itemDescription = "";

    /// <summary>Coins per unit.</summary>
    public int price;
}
