namespace Puddle.Rendering.Sprites;

/// <summary>
/// Places rectangles on one page in rows ("shelves"), keeping <see cref="Padding"/> empty texels between them and
/// around the page's edge so that filtering never reads a neighbour.
/// </summary>
public sealed class ShelfPacker
{
    // A shelf taller than this many times the rect (plus a little) wastes too much height, so a new one is opened.
    private const float MAX_SHELF_WASTE = 1.4f;

    private readonly List<Shelf> m_shelves = [];
    private int m_nextY;

    public ShelfPacker(int width, int height, int padding)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        ArgumentOutOfRangeException.ThrowIfNegative(padding);
        Width = width;
        Height = height;
        Padding = padding;
        m_nextY = padding;
    }

    public int Width { get; }

    public int Height { get; }

    public int Padding { get; }

    /// <summary>Finds room for a <paramref name="width"/> x <paramref name="height"/> rect; false when the page is full.</summary>
    public bool TryPack(int width, int height, out TextureRect rect)
    {
        rect = default;
        if (width <= 0 || height <= 0 || width + 2 * Padding > Width || height + 2 * Padding > Height)
        {
            return false;
        }

        Shelf? best = null;
        foreach (var shelf in m_shelves)
        {
            if (shelf.Height >= height && shelf.NextX + width + Padding <= Width && (best is null || shelf.Height < best.Height))
            {
                best = shelf;
            }
        }

        var roomForShelf = m_nextY + height + Padding <= Height;
        if (best is null || (best.Height > height * MAX_SHELF_WASTE + 2 && roomForShelf))
        {
            if (!roomForShelf)
            {
                return false;
            }

            best = new Shelf(m_nextY, height, Padding);
            m_shelves.Add(best);
            m_nextY += height + Padding;
        }

        rect = new TextureRect(best.NextX, best.Y, width, height);
        best.NextX += width + Padding;
        return true;
    }

    private sealed class Shelf(int y, int height, int x)
    {
        public int Y { get; } = y;

        public int Height { get; } = height;

        public int NextX { get; set; } = x;
    }
}
