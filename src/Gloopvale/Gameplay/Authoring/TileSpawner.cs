using System.Numerics;
using Puddle.Logging;
using Puddle.Maths;
using Puddle.Scenes;

namespace Gloopvale;

/// <summary>Lays a tile map out from plain data: one tile template per type, rows running towards -z.</summary>
public sealed class TileSpawner : Component
{
    public float tileSize = 1f;
    public Transform? tilemapParent;

    /// <summary>Tile templates by type; type 0 is an empty cell.</summary>
    public List<SceneObject> tiles = [];

    /// <summary>Places every non-empty cell; returns the tiles made. A type with no template is named and left out.</summary>
    public List<SceneObject> SpawnTiles(TileMapData data)
    {
        ArgumentNullException.ThrowIfNull(data);
        var made = new List<SceneObject>();
        foreach (var cell in data.tiles)
        {
            if (cell.type == 0)
            {
                continue;
            }

            if (cell.type < 0 || cell.type >= tiles.Count || !tiles[cell.type].IsAlive())
            {
                Log.Error($"Tile ({cell.x}, {cell.y}) has the type {cell.type}, which has no tile template");
                continue;
            }

            var tile = Instantiate(tiles[cell.type], new Vector3(cell.x * tileSize, 0f, -cell.y * tileSize), Quaternion.Identity, tilemapParent);
            tile.Transform.LocalRotation = Rotations.FromEuler(0f, -cell.rotation, 0f);
            made.Add(tile);
        }

        return made;
    }
}
