using System.Globalization;
using Puddle.Scenes;

namespace Gloopvale.Tools.Authoring;

/// <summary>The commands on one level's stage, and the missing-icon check; none of them draws.</summary>
internal static class LevelCommands
{
    /// <summary>Builds the level as authored and exports it.</summary>
    public static int Export(AuthorCommand command)
    {
        using var session = AuthorSession.Open(command.Output, render: false);
        var (stage, _) = session.NewStage(session.Level(LevelName(command)));
        session.Bake(stage, shuffle: false);
        Console.WriteLine(stage.Serialize());
        return 0;
    }

    /// <summary>Builds the level with its seed, then shuffles it again under a new one and exports the result.</summary>
    public static int Reshuffle(AuthorCommand command)
    {
        using var session = AuthorSession.Open(command.Output, render: false);
        var level = session.Level(LevelName(command));
        var (stage, helper) = session.NewStage(level);
        session.Bake(stage, shuffle: true);
        var before = level.shuffleSeed;

        // A stage shuffled already rebuilds itself under a new seed; one built as authored is shuffled in place.
        var rebuilt = stage.shuffled;
        stage.Shuffle();
        if (rebuilt)
        {
            session.Run(async () =>
            {
                while (!stage.shuffled)
                {
                    await Puddle.Timing.Frames.NextFrame();
                }
            });
        }

        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{Name(level)}: seed {before} -> {level.shuffleSeed}, difficulty score {helper.hardnessScore}"));
        Console.WriteLine(stage.Serialize());
        return 0;
    }

    /// <summary>Builds the level as authored, gathers its formations and exports it.</summary>
    public static int Formations(AuthorCommand command)
    {
        using var session = AuthorSession.Open(command.Output, render: false);
        var (stage, _) = session.NewStage(session.Level(LevelName(command)));
        session.Bake(stage, shuffle: false);
        stage.AutoCollectFormation();
        var stacked = stage.allEdibles.Where(e => e.formation.Count > 0).ToList();
        Console.WriteLine($"{stacked.Count} of {stage.allEdibles.Count} edibles carry a formation, {stacked.Sum(e => e.formation.Count)} bodies in all");
        Console.WriteLine(stage.Serialize());
        return 0;
    }

    /// <summary>Names the edibles without an icon (collection pieces load theirs on demand, so they have none here).</summary>
    public static int Missing(AuthorCommand command)
    {
        using var session = AuthorSession.Open(command.Output, render: false);
        var check = new SceneObject("Missing").AddComponent<Gloopvale.Missing>();
        check.item = session.Database;
        session.Frame();
        var missing = check.FindMissing();
        missing.ForEach(id => Console.WriteLine(id + " has no icon"));
        Console.WriteLine($"{missing.Count} of {session.Database.allEdibles.Count} edibles have no icon");
        return 0;
    }

    public static string Name(LevelDefinition level) => ((EngineObject)level).Name;

    private static string LevelName(AuthorCommand command) => command.Args.Count == 1
        ? command.Args[0]
        : throw new ArgumentException("name one level, such as Level_001");
}
