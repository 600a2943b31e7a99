using Puddle.Logging;

namespace Puddle.Scenes;

/// <summary>
/// Knows the scene catalogue and the open scenes; loads singly or additively, at once or in the background with
/// activation held back at progress 0.9 until allowed.
/// </summary>
public sealed class SceneLoader
{
    private readonly Dictionary<string, SceneDefinition> m_byName = new(StringComparer.Ordinal);
    private readonly Dictionary<int, SceneDefinition> m_byIndex = [];
    private readonly List<Scene> m_open = [];
    private readonly List<SceneLoadHandle> m_pending = [];
    private Scene? m_building;
    private Scene? m_active;

    internal SceneLoader()
    {
        Persistent = new Scene("KeptAcrossScenes", -1);
        Persistent.Activate();
    }

    /// <summary>The scene of objects kept across scene loads; it is never unloaded.</summary>
    public Scene Persistent { get; }

    /// <summary>The scene that takes new objects when no scene is being built.</summary>
    public Scene ActiveScene => m_active ??= OpenUntitled();

    public IReadOnlyList<Scene> OpenScenes => m_open;

    /// <summary>Where a new object goes: the scene being built, else the active one.</summary>
    internal Scene SceneForNewObjects => m_building ?? ActiveScene;

    public void Register(SceneDefinition definition)
    {
        m_byName[definition.Name] = definition;
        if (definition.BuildIndex >= 0)
        {
            m_byIndex[definition.BuildIndex] = definition;
        }
    }

    public bool IsRegistered(string name) => m_byName.ContainsKey(name);

    public Scene? GetSceneByName(string name) => m_open.FirstOrDefault(s => s.Name == name);

    public Scene? GetSceneByBuildIndex(int index) => m_open.FirstOrDefault(s => s.BuildIndex == index);

    public void SetActiveScene(Scene scene)
    {
        if (!m_open.Contains(scene))
        {
            throw new ArgumentException($"scene '{scene.Name}' is not open", nameof(scene));
        }

        m_active = scene;
    }

    /// <summary>Loads a scene inside this call: its objects wake and enable before it returns.</summary>
    public Scene Load(string name, LoadMode mode = LoadMode.Single) => LoadNow(Definition(name), mode);

    public Scene Load(int buildIndex, LoadMode mode = LoadMode.Single) => LoadNow(Definition(buildIndex), mode);

    /// <summary>Loads a scene over the coming frames; see <see cref="SceneLoadHandle.AllowActivation"/>.</summary>
    public SceneLoadHandle LoadAsync(string name, LoadMode mode = LoadMode.Single, int priority = 0) =>
        Queue(Definition(name), mode, priority);

    public SceneLoadHandle LoadAsync(int buildIndex, LoadMode mode = LoadMode.Single, int priority = 0) =>
        Queue(Definition(buildIndex), mode, priority);

    /// <summary>Unloads an open scene at once, destroying its objects.</summary>
    public void Unload(Scene scene)
    {
        if (ReferenceEquals(scene, Persistent) || !m_open.Remove(scene))
        {
            return;
        }

        scene.Unload();
        if (ReferenceEquals(m_active, scene))
        {
            m_active = m_open.LastOrDefault();
        }
    }

    /// <summary>Unloads on the next frame; the handle completes then.</summary>
    public SceneLoadHandle UnloadAsync(Scene scene)
    {
        var handle = new SceneLoadHandle(scene.Name, LoadMode.Additive, 0) { Unloading = scene };
        m_pending.Add(handle);
        return handle;
    }

    /// <summary>Creates an empty, activated scene at run time.</summary>
    public Scene CreateScene(string name)
    {
        var scene = new Scene(name, -1);
        m_open.Add(scene);
        scene.Activate();
        return scene;
    }

    /// <summary>Advances background loads by one step; called once a frame by the loop.</summary>
    internal void Step()
    {
        if (m_pending.Count == 0)
        {
            return;
        }

        // Builds go by priority; activations keep request order, as a later scene must not wake first.
        var toBuild = m_pending.Where(h => h.Scene is null && h.Unloading is null)
            .OrderByDescending(h => h.Priority).FirstOrDefault();
        if (toBuild is not null)
        {
            toBuild.Scene = Build(toBuild.Definition!);
            toBuild.Progress = 0.9f;
            return;
        }

        var next = m_pending[0];
        if (next.Unloading is { } unloading)
        {
            m_pending.RemoveAt(0);
            Unload(unloading);
            next.Complete();
            return;
        }

        if (next.Scene is not null && next.AllowActivation)
        {
            m_pending.RemoveAt(0);
            Activate(next.Scene, next.Mode);
            next.Complete();
        }
    }

    internal void UnloadAllForShutdown()
    {
        foreach (var scene in m_open.ToArray())
        {
            scene.Unload();
        }

        m_open.Clear();
        Persistent.Unload();
    }

    private Scene LoadNow(SceneDefinition definition, LoadMode mode)
    {
        var scene = Build(definition);
        Activate(scene, mode);
        return scene;
    }

    private SceneLoadHandle Queue(SceneDefinition definition, LoadMode mode, int priority)
    {
        var handle = new SceneLoadHandle(definition.Name, mode, priority) { Definition = definition };
        m_pending.Add(handle);
        return handle;
    }

    /// <summary>Creates the scene's objects without waking them.</summary>
    private Scene Build(SceneDefinition definition)
    {
        var scene = new Scene(definition.Name, definition.BuildIndex);
        var outer = m_building;
        m_building = scene;
        try
        {
            definition.Build(scene);
        }
        catch (Exception e)
        {
            Log.Error($"building scene '{definition.Name}' failed");
            Log.Exception(e);
        }
        finally
        {
            m_building = outer;
        }

        return scene;
    }

    private void Activate(Scene scene, LoadMode mode)
    {
        if (mode == LoadMode.Single)
        {
            foreach (var open in m_open.ToArray())
            {
                Unload(open);
            }
        }

        m_open.Add(scene);
        if (mode == LoadMode.Single || m_active is null)
        {
            m_active = scene;
        }

        scene.Activate();
    }

    private Scene OpenUntitled()
    {
        var scene = new Scene("Untitled", -1);
        m_open.Add(scene);
        scene.Activate();
        return scene;
    }

    private SceneDefinition Definition(string name) =>
        m_byName.TryGetValue(name, out var d) ? d : throw new ArgumentException($"no scene named '{name}' is registered", nameof(name));

    private SceneDefinition Definition(int index) =>
        m_byIndex.TryGetValue(index, out var d) ? d : throw new ArgumentException($"no scene has build index {index}", nameof(index));
}
