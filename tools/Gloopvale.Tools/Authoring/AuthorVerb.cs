namespace Gloopvale.Tools.Authoring;

/// <summary>
/// The level designers' commands: export, reshuffle and formations of one level, the difficulty batch with its
/// overview pictures, the scatter over a tile map, tile maps from data, edible icons, the missing-icon check and the
/// grid. Everything they write goes under the output folder (<c>--out DIR</c>, by default <c>artifacts/author</c>),
/// which serves as the engine's data folder; only the difficulty batch also writes the recipes it scored.
/// </summary>
public sealed class AuthorVerb : IVerb
{
    private static readonly (string Name, string Usage, string Summary, Func<AuthorCommand, int> Run)[] Commands =
    [
        ("export", "LEVEL", "builds a level as authored and writes it back as a layout", LevelCommands.Export),
        ("reshuffle", "LEVEL", "builds a level, reshuffles it under a new seed and writes the result", LevelCommands.Reshuffle),
        ("formations", "LEVEL", "gathers the edibles stacked on one another into formations and writes the level", LevelCommands.Formations),
        ("difficulty", "[FROM TO] [--headless] [--keep-recipes]", "scores and reshuffles levels, takes overview pictures, writes seeds and scores into the recipes", DifficultyCommand.Run),
        ("scatter", "[SEED] [TILEMAP.json]", "scatters groups of edibles over a tile map and pictures the draft", ScatterCommand.Scatter),
        ("tiles", "[TILEMAP.json]", "lays a tile map out from its data and pictures it", ScatterCommand.Tiles),
        ("icons", "[ID...]", "renders edible icons from their models (the shipped icons are drawings)", IconCommand.Run),
        ("missing", "", "names every edible without an icon", LevelCommands.Missing),
        ("grid", "[LEVEL] [ROWS COLUMNS CELL YAW]", "pictures a level with a designer's grid over it", GridCommand.Run),
    ];

    public string Name => "author";

    public string Usage => "COMMAND [ARGS] [--out DIR]";

    public string Summary => "the level designers' tools: " + string.Join(", ", Commands.Select(c => c.Name));

    public int Run(IReadOnlyList<string> args)
    {
        var rest = args.ToList();
        var output = Path.Combine(ToolPaths.RepositoryRoot, "artifacts", "author");
        var at = rest.IndexOf("--out");
        if (at >= 0)
        {
            if (at + 1 >= rest.Count)
            {
                Console.Error.WriteLine("author: --out needs a folder");
                return 2;
            }

            output = Path.GetFullPath(rest[at + 1]);
            rest.RemoveRange(at, 2);
        }

        var command = rest.Count > 0 ? Commands.FirstOrDefault(c => c.Name == rest[0]) : default;
        if (command.Name is null)
        {
            Console.Error.WriteLine("usage: author " + Usage);
            foreach (var (name, usage, summary, _) in Commands)
            {
                Console.Error.WriteLine($"  {(name + " " + usage).TrimEnd(),-52} {summary}");
            }

            return 2;
        }

        try
        {
            return command.Run(new AuthorCommand(output, rest.Skip(1).ToList()));
        }
        catch (ArgumentException e)
        {
            Console.Error.WriteLine($"author {command.Name}: {e.Message}");
            return 2;
        }
    }
}
