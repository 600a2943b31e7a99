using Puddle.Channels;

namespace Gloopvale;

/// <summary>A shared buy-item request.</summary>
public sealed class BuyItemParameterVariable : SharedVariable<BuyItemParameter?>
{
}
