namespace Gloopvale;

/// <summary>Answers level-result channels with scene-bound responses.</summary>
public sealed class EventListenerCompleteStageParameter : EventListenerBase<CompleteStageParameter?>
{
}
