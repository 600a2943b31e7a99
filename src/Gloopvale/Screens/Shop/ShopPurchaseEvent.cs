using Vessik;

namespace Gloopvale.Screens.Shop;

/// <summary>A shop item's purchase completed and its contents were granted; every tile of that item re-checks.</summary>
public sealed class ShopPurchaseEvent : BaseEvent
{
    public ShopPurchaseEvent(int id) => this.id = id;

    /// <summary>The shop item bought.</summary>
    public int id;
}
