using Puddle.Maths;
namespace Puddle.Rendering.Sprites;

/// <summary>
/// The textures of an atlas and their packers: finds room for a rect on an existing page, or opens a new page
/// (one sized to fit when the rect is larger than a page).
/// </summary>
public sealed class AtlasPages
{
    private readonly List<Texture> m_pages = [];
    private readonly List<ShelfPacker> m_packers = [];

    /// <param name="blank">What a new page is filled with: white-clear for glyphs, so filtering never darkens an edge.</param>
    /// <param name="format">How the pages keep their texels.</param>
    public AtlasPages(string name, int pageSize, int padding, Color32 blank = default, TextureFormat format = TextureFormat.Rgba32)
    {
        Blank = blank;
        Format = format;
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(pageSize);
        ArgumentOutOfRangeException.ThrowIfNegative(padding);
        Name = name;
        PageSize = pageSize;
        Padding = padding;
    }

    public string Name { get; }

    public int PageSize { get; }

    public int Padding { get; }

    public Color32 Blank { get; }

    public TextureFormat Format { get; }

    public IReadOnlyList<Texture> Pages => m_pages;

    /// <summary>Reserves a rect; the caller then writes its texels into <paramref name="page"/>.</summary>
    public void Allocate(int width, int height, out Texture page, out TextureRect rect)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        for (var i = 0; i < m_packers.Count; i++)
        {
            if (m_packers[i].TryPack(width, height, out rect))
            {
                page = m_pages[i];
                return;
            }
        }

        var side = Math.Max(PageSize, Math.Max(width, height) + 2 * Padding);
        var packer = new ShelfPacker(side, side, Padding);
        page = new Texture(side, side, $"{Name} {m_pages.Count}", Format);
        if (Blank != default)
        {
            page.Fill(Blank);
        }

        m_pages.Add(page);
        m_packers.Add(packer);
        if (!packer.TryPack(width, height, out rect))
        {
            throw new InvalidOperationException($"a {width} x {height} rect does not fit a fresh page of {side}");
        }
    }
}
