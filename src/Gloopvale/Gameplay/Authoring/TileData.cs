namespace Gloopvale;

/// <summary>One cell of a tile map: its column, row, tile type (0 is empty) and turn in degrees.</summary>
public class TileData
{
    public int x;
    public int y;
    public int type;
    public int rotation;
}
