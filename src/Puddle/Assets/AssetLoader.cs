using Puddle.Scenes;

namespace Puddle.Assets;

/// <summary>
/// Turns the files of one asset kind into assets. <see cref="Read"/> runs off the main thread on the file;
/// <see cref="Build"/> runs on the main loop once the assets it depends on are loaded.
/// </summary>
public abstract class AssetLoader
{
    /// <summary>The kind name this loader answers to in the catalogue.</summary>
    public abstract string Kind { get; }

    /// <summary>
    /// What the loader builds. A load by path with no kind given picks the first loader whose type the caller's
    /// type accepts; loaders that build any type (configuration) say <see cref="object"/> and are never picked so.
    /// </summary>
    public virtual Type ResultType => typeof(object);

    /// <summary>
    /// Reads and decodes the file on a worker thread; whatever it returns is handed to <see cref="Build"/>. It may
    /// make assets but must touch no scene or other engine state. An exception marks the file as corrupt, an I/O
    /// error as unreadable.
    /// </summary>
    public virtual object Read(AssetRequest request, AssetFile file) => file.ReadAllBytes();

    /// <summary>The other assets the decoded file names, loaded before <see cref="Build"/> runs.</summary>
    public virtual IReadOnlyList<AssetDependency> DependenciesOf(AssetRequest request, object decoded) => [];

    /// <summary>Builds the asset on the main loop from what <see cref="Read"/> returned and the loaded dependencies.</summary>
    public abstract object Build(AssetRequest request, object decoded, IReadOnlyDictionary<string, object?> dependencies);

    /// <summary>Frees an asset nobody holds any more; engine objects are destroyed, so references to them read as absent.</summary>
    public virtual void Free(object asset)
    {
        if (asset is EngineObject o)
        {
            EngineObject.DestroyImmediate(o);
        }
    }
}
