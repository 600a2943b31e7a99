using Puddle.Channels;

namespace Gloopvale;

/// <summary>The channel of a level request.</summary>
public sealed class ScriptableEventLoadStageParameter : EventChannel<LoadStageParameter>
{
}
