using Puddle.Scenes;

namespace Gloopvale;

/// <summary>Marks the experience system's debug panel; it holds nothing.</summary>
public sealed class NewExpSystemDebugPanel : Component
{
}
