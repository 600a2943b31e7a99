using Puddle.Channels;
using Puddle.Scenes;

namespace Gloopvale;

/// <summary>The channel of a configuration asset (a skin).</summary>
public sealed class ScriptableEventScriptableObject : EventChannel<Asset?>
{
}
