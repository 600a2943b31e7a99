using System.Numerics;
using Puddle.Maths;
using Puddle.Rendering;
using Puddle.Scenes;

namespace Gloopvale;

/// <summary>A designer's grid: blue lines of square cells centred on the object and turned about the vertical axis.</summary>
public sealed class GridDrawer : Component
{
    public int rows = 10;
    public int columns = 10;
    public float cellSize = 1f;

    /// <summary>Turn of the grid about the vertical axis, in degrees.</summary>
    public float yRotation;

    /// <summary>Whether the grid is drawn each frame (the designer has it selected).</summary>
    public bool selected;

    /// <summary>
    /// The grid's lines in world space: rows + 1 along x at z offsets (row - rows / 2) x cell, then columns + 1 along z
    /// at x offsets (column - columns / 2) x cell, each spanning the grid.
    /// </summary>
    public List<(Vector3 From, Vector3 To)> Lines()
    {
        var turn = Rotations.FromEuler(0f, yRotation, 0f);
        var centre = Transform.Position;
        var lines = new List<(Vector3, Vector3)>(rows + columns + 2);
        var (x0, x1) = ((0 - (columns / 2)) * cellSize, (columns - (columns / 2)) * cellSize);
        var (z0, z1) = ((0 - (rows / 2)) * cellSize, (rows - (rows / 2)) * cellSize);
        for (var row = 0; row <= rows; row++)
        {
            var z = (row - (rows / 2)) * cellSize;
            lines.Add((Place(x0, z), Place(x1, z)));
        }

        for (var column = 0; column <= columns; column++)
        {
            var x = (column - (columns / 2)) * cellSize;
            lines.Add((Place(x, z0), Place(x, z1)));
        }

        return lines;

        Vector3 Place(float x, float z) => centre + Vector3.Transform(new Vector3(x, 0f, z), turn);
    }

    protected override void OnLateFrame()
    {
        if (!selected)
        {
            return;
        }

        Gizmos.Color = Color.Blue;
        foreach (var (from, to) in Lines())
        {
            Gizmos.DrawLine(from, to);
        }
    }
}
