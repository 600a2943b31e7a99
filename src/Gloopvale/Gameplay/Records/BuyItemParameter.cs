namespace Gloopvale;

/// <summary>A request to the menu root to offer more of an item whose count is short.</summary>
public class BuyItemParameter
{
    /// <summary>The item whose shared count the offer refills.</summary>
    public FixedItem? item;

    /// <summary>How many the offer grants.</summary>
    public int count;

    /// <summary>Asked from inside a level (the game pauses under the offer).</summary>
    public bool pauseGameplay;

    /// <summary>Told the offer's outcome: true when the item came for an ad.</summary>
    public Action<bool>? onPurchase;

    /// <summary>The offer may grant the item for a rewarded ad.</summary>
    public bool enableRwadBuy;
}
