using Puddle.Channels;
using Puddle.Scenes;

namespace Gloopvale;

/// <summary>A shared configuration asset.</summary>
public sealed class ScriptableObjectVariable : SharedVariable<Asset?>
{
}
