namespace Gloopvale;

/// <summary>Answers buy-item channels with scene-bound responses.</summary>
public sealed class EventListenerBuyItemParameter : EventListenerBase<BuyItemParameter>
{
}
