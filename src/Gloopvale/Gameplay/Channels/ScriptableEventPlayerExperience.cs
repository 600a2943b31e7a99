using Puddle.Channels;

namespace Gloopvale;

/// <summary>The channel of an experience report.</summary>
public sealed class ScriptableEventPlayerExperience : EventChannel<PlayerExperience>
{
}
