using Puddle.Channels;

namespace Gloopvale;

/// <summary>The channel of an eaten edible.</summary>
public sealed class ScriptableEventEdible : EventChannel<Edible>
{
}
