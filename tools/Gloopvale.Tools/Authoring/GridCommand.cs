/*
 * Builds one level, lays a configurable grid over it and saves a picture of the window. The
 * arguments are checked before the session opens, then the stage is baked, the grid set up and the
 * camera moved back to fit it. A frame is run before the picture is saved, so that it shows these
 * changes.
 */
using System.Numerics;
using Puddle.Rendering;
using Puddle.Scenes;

namespace Gloopvale.Tools.Authoring;

/// <summary>Pictures a level's stage from the game's angle with a designer's grid drawn over it.</summary>
internal static class GridCommand
{
    public static int Run(AuthorCommand command)
    {
        // The argument count decides the meaning: 1 or 5 start with a level name, 0 or 4 use the
        // default level. Two arguments leave first at 0 and two values over, which is refused.
        var name = command.Args.Count is 1 or 5 ? command.Args[0] : "Level_001";
        var first = command.Args.Count is 1 or 5 ? 1 : 0;
        if (command.Args.Count - first is not (0 or 4))
        {
            throw new ArgumentException("give a level, then ROWS COLUMNS CELL YAW or nothing");
        }

        using var session = AuthorSession.Open(command.Output, render: true);
        var (stage, _) = session.NewStage(session.Level(name));
        session.Bake(stage, shuffle: true);
        var grid = new SceneObject("Grid").AddComponent<GridDrawer>();

        // Just above the ground, so that the floor does not hide the lines.
        grid.Transform.Position = new Vector3(0f, 0.05f, 0f);
        grid.rows = command.Int(first, 20);
        grid.columns = command.Int(first + 1, 20);
        grid.cellSize = command.Float(first + 2, 2f);
        grid.yRotation = command.Float(first + 3, 0f);
        grid.selected = true;
        RenderModule.Current.ShowDebug = true;

        var camera = Camera.Main!;
        // Backs away from the start along the view direction in proportion to the longer side; the
        // defaults give 2 * 20 * 1.1 = 44 units.
        camera.Transform.Position = new Vector3(0f, 1f, 0f) - (camera.Transform.Forward * (grid.cellSize * MathF.Max(grid.rows, grid.columns) * 1.1f));
        var path = Path.Combine(command.Output, "grid-" + name + ".png");
        session.Frame();
        if (!session.Window!.SavePng(path, 1080, 1920))
        {
            Console.Error.WriteLine("author grid: the picture was not written");
            return 1;
        }

        Console.WriteLine($"{path}: {grid.Lines().Count} lines");
        return 0;
    }
}
