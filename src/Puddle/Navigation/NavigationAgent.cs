using Puddle.Scenes;

namespace Puddle.Navigation;

/// <summary>
/// An object that walks a navigation mesh. The engine has no navigation meshes and moves no agent: the component
/// keeps its switches so that code written for agents runs and reads them back.
/// </summary>
public sealed class NavigationAgent : Component
{
    /// <summary>Whether the agent is held where it stands.</summary>
    public bool IsStopped { get; set; }

    /// <summary>Whether the agent stands on a navigation mesh; with no meshes, only code that places it sets this.</summary>
    public bool IsOnNavMesh { get; set; }
}
