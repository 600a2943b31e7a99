using Puddle.Logging;
using Puddle.Scenes;

namespace Puddle.Assets;

/// <summary>
/// The engine's assets: resources by path under the content folder, and addressable assets by key, reference or
/// label through the catalogue. Every call gives a counted <see cref="AssetHandle{T}"/> that completes on a later
/// frame on the main loop; loading what is already loaded shares it and counts one more. Runs as an engine module.
/// </summary>
public sealed partial class AssetLibrary : EngineModule
{
    private readonly Dictionary<string, LoadOperation> m_loads = new(StringComparer.Ordinal);
    private readonly List<AssetOperation> m_pending = [];
    private readonly Dictionary<SceneObject, InstanceOperation> m_instances = new(ReferenceEqualityComparer.Instance);

    // The handle of each resident key, held until shutdown.
    private readonly Dictionary<string, object> m_resident = new(StringComparer.Ordinal);

    private AssetLibrary(string contentRoot, AssetLoaderRegistry loaders)
    {
        ContentRoot = Path.GetFullPath(contentRoot);
        Loaders = loaders;
        Catalogue = AssetCatalogue.Read(ContentRoot);
    }

    /// <summary>The library of the running engine; throws when none was started.</summary>
    public static AssetLibrary Current => Engine.Current.GetModule<AssetLibrary>()
        ?? throw new InvalidOperationException("no asset library runs: start one with AssetLibrary.Start");

    /// <summary>The folder that content paths are relative to; the catalogue is read from it.</summary>
    public string ContentRoot { get; }

    public AssetCatalogue Catalogue { get; }

    public AssetLoaderRegistry Loaders { get; }

    /// <summary>The instances made through the library and not yet released.</summary>
    public int InstanceCount => m_instances.Count;

    /// <summary>
    /// Starts the library of the running engine on a content folder (replacing one already running), with the
    /// engine's own loaders unless others are given.
    /// </summary>
    public static AssetLibrary Start(string contentRoot, AssetLoaderRegistry? loaders = null)
    {
        var engine = Engine.Current;
        if (engine.GetModule<AssetLibrary>() is { } running)
        {
            running.OnShutdown();
            engine.RemoveModule(running);
        }

        var library = new AssetLibrary(contentRoot, loaders ?? AssetLoaderRegistry.CreateDefault());
        engine.AddModule(library);
        return library;
    }

    /// <summary>How many handles hold the asset loaded under <paramref name="key"/>; 0 when it is not loaded.</summary>
    public int CountOf(string key) => m_loads.TryGetValue(key, out var load) ? load.RefCount : 0;

    public bool IsLoaded(string key) => m_loads.TryGetValue(key, out var load) && load.IsDone && load.Error is null;

    /// <summary>
    /// Gives back the counts of handles that were dropped without a release and of instances destroyed without
    /// one, freeing what nobody holds any more. Returns how many counts it gave back.
    /// </summary>
    public int UnloadUnusedAssets()
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();

        var released = 0;
        foreach (var (instance, operation) in m_instances.ToArray())
        {
            if (instance.IsDestroyed)
            {
                operation.Free();
                released++;
            }
        }

        foreach (var load in m_loads.Values.ToArray())
        {
            released += load.SweepLostClaims();
        }

        return released;
    }

    public override void OnFrame()
    {
        foreach (var operation in m_pending.ToArray())
        {
            if (operation.IsDone)
            {
                continue;
            }

            try
            {
                operation.Step();
            }
            catch (Exception e)
            {
                Log.Error($"asset '{operation.Key}': its load stopped on an error");
                Log.Exception(e);
            }
        }
    }

    /// <summary>Frees every loaded asset; instances are scene objects and stay until their scene goes.</summary>
    public override void OnShutdown()
    {
        foreach (var load in m_loads.Values.ToArray())
        {
            load.Free();
        }

        m_loads.Clear();
        m_instances.Clear();
        m_pending.Clear();
        m_resident.Clear();
    }

    /// <summary>A handle holding one count on <paramref name="operation"/>, which is stepped each frame until done.</summary>
    internal AssetHandle<T> Hold<T>(AssetOperation operation, bool autoRelease = false)
    {
        if (!operation.IsDone && !m_pending.Contains(operation))
        {
            m_pending.Add(operation);
        }

        return new AssetHandle<T>(operation.Claim(), autoRelease);
    }

    internal AssetHandle<T> Failure<T>(string key, string reason, bool autoRelease = false) =>
        Hold<T>(new AnswerOperation(this, key, null, new AssetLoadException(key, reason)), autoRelease);

    internal AssetHandle<T> Answer<T>(string key, object? result, bool autoRelease = false) =>
        Hold<T>(new AnswerOperation(this, key, result, null), autoRelease);

    internal void OnDone(AssetOperation operation)
    {
        m_pending.Remove(operation);

        // A failed load is forgotten at once, so that loading the key again tries afresh.
        if (operation is LoadOperation load && (load.Error is not null || load.RefCount == 0))
        {
            Forget(load);
        }

        if (operation.RefCount == 0)
        {
            operation.Free();
        }
    }

    /// <summary>The last count was given back; a finished operation is freed now, a running one when it finishes.</summary>
    internal void OnUnreferenced(AssetOperation operation)
    {
        if (!operation.IsDone)
        {
            return;
        }

        if (operation is LoadOperation load)
        {
            Forget(load);
        }

        operation.Free();
    }

    internal void TrackInstance(SceneObject instance, InstanceOperation operation) => m_instances[instance] = operation;

    internal void ForgetInstance(SceneObject instance) => m_instances.Remove(instance);

    private void Forget(LoadOperation load)
    {
        if (m_loads.TryGetValue(load.CacheKey, out var cached) && cached == load)
        {
            m_loads.Remove(load.CacheKey);
        }
    }
}
