namespace Puddle.Scenes;

/// <summary>A loaded scene: its root objects, its name and build index, and whether its objects are awake yet.</summary>
public sealed class Scene
{
    private readonly List<SceneObject> m_roots = [];

    internal Scene(string name, int buildIndex)
    {
        Name = name;
        BuildIndex = buildIndex;
        Handle = Interlocked.Increment(ref s_lastHandle);
    }

    private static int s_lastHandle;

    public string Name { get; }

    /// <summary>The scene's place in the catalogue, or -1 for scenes made at run time.</summary>
    public int BuildIndex { get; }

    /// <summary>Unique per loaded scene instance, so two loads of one scene differ.</summary>
    public int Handle { get; }

    /// <summary>False while a background load holds its activation back; its objects have not woken.</summary>
    public bool IsActivated { get; private set; }

    public bool IsLoaded { get; internal set; } = true;

    public int RootCount => m_roots.Count;

    internal List<SceneObject> RootList => m_roots;

    /// <summary>The root objects, hidden ones included, in order.</summary>
    public SceneObject[] GetRootObjects() => [.. m_roots];

    internal void AddRoot(SceneObject obj) => m_roots.Add(obj);

    internal void RemoveRoot(SceneObject obj) => m_roots.Remove(obj);

    internal void MoveRoot(SceneObject obj, int index)
    {
        if (m_roots.Remove(obj))
        {
            m_roots.Insert(Math.Clamp(index, 0, m_roots.Count), obj);
        }
    }

    /// <summary>Wakes and enables every object of the scene, roots in order.</summary>
    internal void Activate()
    {
        if (IsActivated)
        {
            return;
        }

        IsActivated = true;
        foreach (var root in m_roots.ToArray())
        {
            root.RefreshActivation();
        }
    }

    /// <summary>Destroys all root objects at once and marks the scene unloaded.</summary>
    internal void Unload()
    {
        foreach (var root in m_roots.ToArray())
        {
            EngineObject.DestroyImmediate(root);
        }

        m_roots.Clear();
        IsLoaded = false;
        IsActivated = false;
    }

    public override string ToString() => $"{Name} (#{BuildIndex})";
}
