/*
 * Moves one asset through reading, dependency loading and building. The constructor starts
 * ReadFile on the thread pool unless the location has a factory. Step and CompleteNow both drive
 * Advance, the first polling and the second blocking: it lets StartDependencies take the decoded
 * file, waits for the handles that names, and calls Build. A failure at any of these stages ends
 * the operation, and OnFree later gives back what was acquired.
 */
using Puddle.Scenes;

namespace Puddle.Assets;

/// <summary>
/// The load of one asset: the file is read and decoded on a worker thread, the assets it names are loaded, and
/// the loader builds it on the main loop. Shared by every handle on the same key or path.
/// </summary>
internal sealed class LoadOperation : AssetOperation
{
    private readonly AssetLocation m_location;
    private readonly AssetRequest m_request;
    private readonly AssetLoader? m_loader;
    private readonly Task<object>? m_reading;
    /// <summary>
    /// Doubles as the phase marker: null until the file's result has been taken, a list from then
    /// on, even an empty one.
    /// </summary>
    private List<AssetHandle<object>>? m_dependencies;
    private object? m_decoded;
    private object? m_asset;

    public LoadOperation(AssetLibrary library, string cacheKey, AssetLocation location, Type requestedType, AssetLoader? loader)
        : base(library, location.Key)
    {
        CacheKey = cacheKey;
        m_location = location;
        m_loader = loader;
        m_request = new AssetRequest(location.Key, location.Kind, location.Path, requestedType);
        // A factory needs no file, so m_reading stays null and StartDependencies passes straight
        // through with an empty list. Otherwise the content root is read here, before the worker
        // starts.
        if (location.Factory is null)
        {
            var root = library.ContentRoot;
            m_reading = Task.Run(() => ReadFile(root));
        }
    }

    /// <summary>Where the library keeps this load: the key, or the kind and path of a load by path.</summary>
    public string CacheKey { get; }

    /// <summary>
    /// Reading counts as 0 and dependencies fill 0.5 to 0.95: two of them at 1 and 0.5 give 0.5 +
    /// 0.45 * 0.75 = 0.8375.
    /// </summary>
    public override float Progress => IsDone ? 1f
        : m_dependencies is null ? 0f
        : 0.5f + (0.45f * (m_dependencies.Count == 0 ? 1f : m_dependencies.Average(d => d.PercentComplete)));

    public override void Step()
    {
        if (IsLaterFrame)
        {
            Advance(blocking: false);
        }
    }

    public override void CompleteNow() => Advance(blocking: true);

    /// <summary>True when this load waits, directly or through others, for <paramref name="other"/>.</summary>
    public bool WaitsFor(LoadOperation other, HashSet<LoadOperation>? seen = null)
    {
        seen ??= [];
        // A load that has not listed its dependencies waits for nothing yet, and the seen set
        // keeps the search from circling.
        if (m_dependencies is null || !seen.Add(this))
        {
            return false;
        }

        return m_dependencies.Any(d => d.Operation is LoadOperation l && (l == other || l.WaitsFor(other, seen)));
    }

    protected override void OnFree()
    {
        try
        {
            // A factory's asset may have come without a loader, so one is looked up by kind; an
            // engine object with no loader is destroyed directly.
            if ((m_loader ?? Library.Loaders.Find(m_location.Kind)) is { } loader && m_asset is not null)
            {
                loader.Free(m_asset);
            }
            else if (m_asset is EngineObject built)
            {
                EngineObject.DestroyImmediate(built);
            }
        }
        finally
        {
            // Runs even when freeing throws, and after it, so the asset goes before the handles on
            // what it was built from.
            foreach (var dependency in m_dependencies ?? [])
            {
                dependency.Release();
            }
        }
    }

    private void Advance(bool blocking)
    {
        if (IsDone)
        {
            return;
        }

        // StartDependencies runs until it has taken the file; later calls skip it and only check
        // the handles.
        if ((m_dependencies is null && !StartDependencies(blocking)) || IsDone)
        {
            return;
        }

        var dependencies = m_dependencies!;
        if (blocking)
        {
            foreach (var dependency in dependencies)
            {
                dependency.WaitForCompletion();
            }
        }
        else if (dependencies.Any(d => !d.IsDone))
        {
            return;
        }

        if (dependencies.FirstOrDefault(d => d.Status == AssetStatus.Failed) is { } failed)
        {
            Fail(new AssetLoadException(Key, $"the asset it names, '{failed.Key}', failed: {failed.Error!.Reason}", failed.Error));
            return;
        }

        Build();
    }

    /// <summary>Takes the decoded file and starts the loads it names; false while the file is still being read.</summary>
    private bool StartDependencies(bool blocking)
    {
        object? decoded = null;
        if (m_reading is not null)
        {
            if (!blocking && !m_reading.IsCompleted)
            {
                return false;
            }

            try
            {
                // GetResult blocks until the worker ends and rethrows its own exception instead of
                // an AggregateException, which is why the catch below matches.
                decoded = m_reading.GetAwaiter().GetResult();
            }
            catch (AssetLoadException e)
            {
                m_dependencies = [];
                Fail(e);
                return false;
            }
        }

        m_decoded = decoded;
        // Assigned before anything is listed and filled one handle at a time, so OnFree releases
        // those already taken if a later one fails.
        m_dependencies = [];
        IReadOnlyList<AssetDependency> wanted;
        try
        {
            wanted = decoded is null || m_loader is null ? [] : m_loader.DependenciesOf(m_request, decoded);
        }
        catch (Exception e)
        {
            Fail(new AssetLoadException(Key, $"the assets '{m_location.Path}' names could not be listed: {e.Message}", e));
            return false;
        }

        // One handle per key, the first type winning; Build's ToDictionary would throw on a
        // repeated key.
        foreach (var dependency in wanted.DistinctBy(d => d.Key))
        {
            var handle = Library.LoadDependency(dependency.Key, dependency.Type);
            // If A names B and B names A, A accepts B, which has no list yet. When B then asks for
            // A, A.WaitsFor(B) is true, so B fails, and A fails in turn through its dependency.
            // The refused handle is not in the list and must be released here.
            if (handle.Operation is LoadOperation other && (other == this || other.WaitsFor(this)))
            {
                handle.Release();
                Fail(new AssetLoadException(Key, $"it names '{dependency.Key}', which leads back to it"));
                return false;
            }

            m_dependencies.Add(handle);
        }

        return true;
    }

    private void Build()
    {
        var dependencies = m_dependencies!.ToDictionary(d => d.Key, d => d.Result);
        try
        {
            m_asset = m_location.Factory is { } factory
                ? factory()
                : m_loader!.Build(m_request, m_decoded!, dependencies);
        }
        catch (Exception e)
        {
            var what = m_location.Path is null ? "it could not be built" : $"'{m_location.Path}' could not be read as {m_location.Kind}";
            Fail(new AssetLoadException(Key, $"{what}: {e.Message}", e));
            return;
        }

        if (m_asset is null)
        {
            Fail(new AssetLoadException(Key, "its loader built nothing"));
            return;
        }

        Succeed(m_asset);
    }

    /// <summary>Runs on a worker thread: finds the file and lets the loader read and decode it.</summary>
    private object ReadFile(string root)
    {
        var path = m_location.Path!;
        string full;
        try
        {
            full = ContentPaths.Find(root, path);
        }
        catch (Exception e) when (e is FileNotFoundException or UnauthorizedAccessException)
        {
            throw new AssetLoadException(Key, e.Message, e);
        }

        try
        {
            return m_loader!.Read(m_request, new AssetFile(full));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new AssetLoadException(Key, $"'{path}' could not be read: {e.Message}", e);
        }
        catch (Exception e)
        {
            // Anything but an I/O or access error counts as bad content, such as the
            // FormatException ConfigLoader.Read throws for a root that is no object. Wrapping it
            // matters because StartDependencies catches AssetLoadException alone.
            throw new AssetLoadException(Key, $"'{path}' is not a valid {m_location.Kind} file: {e.Message}", e);
        }
    }
}
