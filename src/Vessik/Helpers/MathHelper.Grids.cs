using System.Numerics;
using Puddle.Maths;

namespace Vessik;

public static partial class MathHelper
{
    /// <summary>
    /// The centres of a width × length grid of square tiles, level at the root's height, from the root's corner (or
    /// about the root when it is the centre); all of the first column first.
    /// </summary>
    public static List<Vector3> CalcGridNodes(Vector3 rootPos, int width, int length, float tileSize, bool pRootIsCenter)
    {
        var offset = pRootIsCenter ? new Vector3(-width * tileSize * 0.5f, 0f, -length * tileSize * 0.5f) : Vector3.Zero;
        var nodes = new List<Vector3>(Math.Max(width, 0) * Math.Max(length, 0));
        for (var i = 0; i < width; i++)
        {
            for (var j = 0; j < length; j++)
            {
                nodes.Add(new Vector3(
                    rootPos.X + offset.X + (tileSize * 0.5f) + (i * tileSize),
                    rootPos.Y,
                    rootPos.Z + offset.Z + (tileSize * 0.5f) + (j * tileSize)));
            }
        }

        return nodes;
    }

    /// <summary>The isometric cell that holds the position.</summary>
    public static Int3 WorldToIsometricCell(Vector3 worldPosition, float cellWidth, float cellHeight)
    {
        var x = worldPosition.X / cellWidth;
        var y = worldPosition.Y / cellHeight;
        return new Int3(Mathx.FloorToInt(x + y), Mathx.FloorToInt(y - x), 0);
    }

    /// <summary>The world position of an isometric cell.</summary>
    public static Vector3 IsometricCellToWorld(Int3 cellPosition, float cellWidth, float cellHeight) =>
        new((cellPosition.X - cellPosition.Y) * cellWidth / 2f, (cellPosition.X + cellPosition.Y) * cellHeight / 2f, 0f);

    /// <summary>The world position of the isometric cell that holds the position.</summary>
    public static Vector3 GetIsometricWorldPosition(Vector3 worldPosition, float cellWidth, float cellHeight) =>
        IsometricCellToWorld(WorldToIsometricCell(worldPosition, cellWidth, cellHeight), cellWidth, cellHeight);

    /// <summary>
    /// The cells a tile footprint covers; <paramref name="pFlip"/> -1 walks the tile's x outside and its y inside,
    /// anything else the other way round.
    /// </summary>
    public static Int3[] CalcIsometricCells(Vector2 pCellSize, Vector2 pPosition, Int2 pTileSize, int pFlip)
    {
        var (outer, inner) = pFlip == -1 ? (pTileSize.X, pTileSize.Y) : (pTileSize.Y, pTileSize.X);
        var y = pPosition.Y - (Math.Min(outer, inner) * 0.5f);
        var (halfW, halfH) = (pCellSize.X / 2f, pCellSize.Y / 2f);
        var cells = new Int3[Math.Max(outer, 0) * Math.Max(inner, 0)];
        for (var i = 0; i < outer; i++)
        {
            for (var j = 0; j < inner; j++)
            {
                var p = new Vector3(pPosition.X + (halfW * j) - (halfW * i), y + (halfH * i) + (halfH * j), 0f);
                cells[(i * inner) + j] = WorldToIsometricCell(p, pCellSize.X, pCellSize.Y);
            }
        }

        return cells;
    }

    /// <summary>As the form with a cell size, for cells of 2 × 1.</summary>
    public static Int3[] CalcIsometricCells(Vector2 pPosition, Int2 pTileSize, int pFlip) =>
        CalcIsometricCells(new Vector2(2f, 1f), pPosition, pTileSize, pFlip);
}
