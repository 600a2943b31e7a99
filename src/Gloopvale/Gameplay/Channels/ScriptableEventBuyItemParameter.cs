using Puddle.Channels;

namespace Gloopvale;

/// <summary>The channel of a buy-item request.</summary>
public sealed class ScriptableEventBuyItemParameter : EventChannel<BuyItemParameter>
{
}
