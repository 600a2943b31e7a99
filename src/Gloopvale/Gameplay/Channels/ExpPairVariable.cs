using Puddle.Channels;

namespace Gloopvale;

/// <summary>The slime's experience, written by the slime and read by the experience bar.</summary>
public sealed class ExpPairVariable : SharedVariable<ExpPair?>
{
}
