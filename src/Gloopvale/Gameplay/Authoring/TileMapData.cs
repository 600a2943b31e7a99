namespace Gloopvale;

/// <summary>A tile map as plain data: its size in cells and its cells.</summary>
public class TileMapData
{
    public int width;
    public int height;
    public List<TileData> tiles = [];
}
