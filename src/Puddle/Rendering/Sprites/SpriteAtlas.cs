using System.Numerics;

namespace Puddle.Rendering.Sprites;

/// <summary>Many pictures packed into one or more textures, each kept as a <see cref="Sprite"/> found by name.</summary>
public sealed class SpriteAtlas
{
    public const int DEFAULT_PAGE_SIZE = 2048;
    public const int DEFAULT_PADDING = 2;

    private readonly AtlasPages m_pages;
    private readonly Dictionary<string, Sprite> m_sprites = new(StringComparer.Ordinal);

    private readonly Dictionary<string, string> m_aliases = new(StringComparer.Ordinal);

    public SpriteAtlas(string name, int pageSize = DEFAULT_PAGE_SIZE, int padding = DEFAULT_PADDING)
    {
        Name = name;
        m_pages = new AtlasPages(name, pageSize, padding);
    }

    public string Name { get; }

    public IReadOnlyList<Texture> Pages => m_pages.Pages;

    public IReadOnlyCollection<Sprite> Sprites => m_sprites.Values;

    public int Count => m_sprites.Count;

    /// <summary>Copies <paramref name="image"/> into a page and keeps it as a sprite named <paramref name="name"/>.</summary>
    /// <param name="nominalSize">The size in reference pixels; null takes the image's texel size.</param>
    public Sprite Add(
        string name,
        Texture image,
        Vector2? pivot = null,
        SpriteBorder border = default,
        float pixelsPerUnit = Sprite.DEFAULT_PIXELS_PER_UNIT,
        Vector2? nominalSize = null)
    {
        if (m_sprites.ContainsKey(name))
        {
            throw new ArgumentException($"atlas '{Name}' already has a sprite named '{name}'", nameof(name));
        }

        m_pages.Allocate(image.Width, image.Height, out var page, out var rect);
        page.CopyFrom(image, image.Bounds, rect.X, rect.Y);
        var sprite = new Sprite(name, page, rect, pivot, border, pixelsPerUnit, nominalSize);
        m_sprites.Add(name, sprite);
        return sprite;
    }

    public Sprite? Find(string name) =>
        m_sprites.GetValueOrDefault(name) ?? (m_aliases.TryGetValue(name, out var target) ? m_sprites.GetValueOrDefault(target) : null);

    /// <summary>Lets <paramref name="alias"/> find the sprite named <paramref name="name"/> (texts written for older names).</summary>
    public void AddAlias(string alias, string name) => m_aliases[alias] = name;

    public bool TryGet(string name, out Sprite sprite)
    {
        var found = m_sprites.TryGetValue(name, out var value);
        sprite = value!;
        return found;
    }

    public Sprite this[string name] =>
        m_sprites.TryGetValue(name, out var sprite) ? sprite : throw new KeyNotFoundException($"atlas '{Name}' has no sprite '{name}'");
}
