namespace Puddle.Services.Purchases;

/// <summary>How a purchase ended, with the store's transaction id.</summary>
public sealed record PurchaseResult(string ProductId, bool Succeeded, string TransactionId, string Error);
