namespace Gloopvale;

/// <summary>Answers experience-report channels with scene-bound responses.</summary>
public sealed class EventListenerPlayerExperience : EventListenerBase<PlayerExperience>
{
}
