using Puddle.Services.Common;

namespace Puddle.Services.Purchases;

/// <summary>There is no store on the desktop: every purchase completes at once and nothing is charged.</summary>
public sealed class FreePurchases : IPurchaseService
{
    private int m_transactions;

    public void Purchase(string productId, Action<PurchaseResult> done)
    {
        var id = $"local-{++m_transactions}";
        Later.Call(() => done(new PurchaseResult(productId, true, id, "")));
    }

    public string PriceText(string productId) => "Free";
}
