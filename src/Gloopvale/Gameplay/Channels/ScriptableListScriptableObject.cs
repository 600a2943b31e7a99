using Puddle.Scenes;

namespace Gloopvale;

/// <summary>A shared list of configuration assets.</summary>
public sealed class ScriptableListScriptableObject : SharedList<Asset>
{
}
