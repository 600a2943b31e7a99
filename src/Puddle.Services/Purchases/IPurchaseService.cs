namespace Puddle.Services.Purchases;

/// <summary>In-app purchases: buy a product by id; the answer arrives on a later frame.</summary>
public interface IPurchaseService
{
    void Purchase(string productId, Action<PurchaseResult> done);

    /// <summary>The local price text of a product, for the shop.</summary>
    string PriceText(string productId);
}
