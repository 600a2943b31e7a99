namespace Gloopvale;

/// <summary>Answers level-request channels with scene-bound responses.</summary>
public sealed class EventListenerLoadStageParameter : EventListenerBase<LoadStageParameter>
{
}
