using Puddle.Channels;

namespace Gloopvale;

/// <summary>The channel of a level result; none is allowed.</summary>
public sealed class ScriptableEventCompleteStageParameter : EventChannel<CompleteStageParameter?>
{
}
