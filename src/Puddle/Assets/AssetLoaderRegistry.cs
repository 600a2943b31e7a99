namespace Puddle.Assets;

/// <summary>The loaders of an asset library, one per kind; other systems register theirs (textures, fonts, ...) here.</summary>
public sealed class AssetLoaderRegistry
{
    private readonly List<AssetLoader> m_loaders = [];

    public IReadOnlyList<AssetLoader> Loaders => m_loaders;

    /// <summary>
    /// A registry with the engine's own loaders: text, configuration, textures, fonts and vector sprites, the last
    /// rasterised at <paramref name="spriteScale"/> texels per reference pixel (the window's scale).
    /// </summary>
    public static AssetLoaderRegistry CreateDefault(float spriteScale = 1f)
    {
        var registry = new AssetLoaderRegistry();
        registry.Register(new TextLoader());
        registry.Register(new ConfigLoader());
        registry.Register(new TextureLoader());
        registry.Register(new SoundLoader());
        registry.Register(new SpriteLoader(spriteScale));
        registry.Register(new SpriteListLoader(spriteScale));
        registry.Register(new AtlasLoader(spriteScale));
        registry.Register(new FontLoader());
        return registry;
    }

    /// <summary>Adds a loader, replacing the one registered for the same kind.</summary>
    public void Register(AssetLoader loader)
    {
        ArgumentNullException.ThrowIfNull(loader);
        var index = m_loaders.FindIndex(l => l.Kind == loader.Kind);
        if (index >= 0)
        {
            m_loaders[index] = loader;
        }
        else
        {
            m_loaders.Add(loader);
        }
    }

    public AssetLoader? Find(string kind) => m_loaders.FirstOrDefault(l => l.Kind == kind);

    /// <summary>The kind for a load by path of a <paramref name="type"/>: the first loader that builds one, else configuration.</summary>
    public string KindFor(Type type) =>
        m_loaders.FirstOrDefault(l => l.ResultType != typeof(object) && type.IsAssignableFrom(l.ResultType))?.Kind ?? AssetKinds.Config;
}
