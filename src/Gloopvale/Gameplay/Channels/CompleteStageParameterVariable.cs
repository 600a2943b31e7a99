using Puddle.Channels;

namespace Gloopvale;

/// <summary>A shared level result.</summary>
public sealed class CompleteStageParameterVariable : SharedVariable<CompleteStageParameter?>
{
}
