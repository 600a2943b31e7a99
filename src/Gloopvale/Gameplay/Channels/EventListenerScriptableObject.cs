namespace Gloopvale;

/// <summary>Answers configuration-asset channels with scene-bound responses.</summary>
public sealed class EventListenerScriptableObject : EventListenerBase<Puddle.Scenes.Asset?>
{
}
