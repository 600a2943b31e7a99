using System.Numerics;
using Puddle.Scenes;

namespace Gloopvale;

/// <summary>A tile map template of the procedural level tool: its tiles are the <see cref="Tile"/>s among its children.</summary>
public sealed class Tilemap : Component
{
    // Half a tile's border, kept off the map's reach.
    private const float EDGE = 0.125f;

    public string TilemapID = "";

    /// <summary>The largest x and z of the tiles' positions (from 0), each less the border; y is 0.</summary>
    public Vector3 GetMaxExtend()
    {
        var (x, z) = (0f, 0f);
        foreach (var tile in GetComponentsInChildren<Tile>(includeInactive: true))
        {
            var p = tile.Transform.Position;
            (x, z) = (MathF.Max(x, p.X), MathF.Max(z, p.Z));
        }

        return new Vector3(x - EDGE, 0f, z - EDGE);
    }

    protected override void OnWake()
    {
        if (string.IsNullOrEmpty(TilemapID))
        {
            TilemapID = Name;
        }
    }
}
