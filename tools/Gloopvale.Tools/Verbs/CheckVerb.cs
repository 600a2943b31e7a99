/*
 * Checks a content folder in two passes that share one ProblemList. The first parses each JSON
 * file for syntax alone; the second starts the engine on a scratch data folder, loads the assets
 * and tables through the game's own loaders and hands them to the rule classes. Load turns a
 * failed table into a problem and a null, and rules that need that table are then skipped, while
 * Apply does the same for rules that throw. Warnings logged along the way are added at the end,
 * and the number of problems decides the exit code.
 */
using Gloopvale.Config;
using Gloopvale.Tools.Check;
using Newtonsoft.Json.Linq;
using Puddle;
using Puddle.Assets;
using Puddle.Logging;
using Puddle.Timing;

namespace Gloopvale.Tools;

/// <summary>Loads every content file and lists each broken rule; exits non-zero when any is found.</summary>
public sealed class CheckVerb : IVerb
{
    public string Name => "check";

    public string Usage => "[CONTENT_DIR]";

    public string Summary => "loads all content and lists each broken rule or unset reference";

    public int Run(IReadOnlyList<string> args)
    {
        // A relative argument is resolved against the current directory.
        var root = Path.GetFullPath(args.Count > 0 ? args[0] : ToolPaths.Content);
        var problems = new ProblemList();
        // Ordinal order keeps the report the same whatever order the file system lists files in. A
        // missing folder counts as no files, and the content check below still runs on it.
        var files = Directory.Exists(root)
            ? Directory.GetFiles(root, "*.json", SearchOption.AllDirectories).Order(StringComparer.Ordinal).ToArray()
            : [];
        foreach (var file in files)
        {
            try
            {
                // The parsed tree is dropped; only whether it parses matters here.
                JToken.Parse(File.ReadAllText(file));
            }
            catch (Newtonsoft.Json.JsonException e)
            {
                // Forward slashes make the reported path the same on every platform.
                problems.AddUnreadable(Path.GetRelativePath(root, file).Replace(Path.DirectorySeparatorChar, '/'), "not valid JSON: " + e.Message);
            }
        }

        // A file that is not JSON loads as an empty or default table, so the rules of every other file still run.
        CheckGameContent(root, problems);

        foreach (var p in problems.Items)
        {
            Console.WriteLine(p);
        }

        Console.WriteLine($"check: {files.Length} files, {Count(problems.Items.Count)}");
        return problems.Items.Count == 0 ? 0 : 1;
    }

    private static string Count(int problems) => problems == 1 ? "1 problem" : $"{problems} problems";

    /// <summary>Loads the configuration, the catalogue and every asset as the game does, then applies the tables' rules.</summary>
    private static void CheckGameContent(string root, ProblemList problems)
    {
        var data = ToolPaths.NewScratchDataFolder("check");
        var log = new MemoryLogSink();
        // Attached before the engine starts, so warnings from the start itself are collected as
        // well.
        Log.AddSink(log);
        // The frame clock is a manual one, as the check loads content without running a game loop.
        Engine.Start(new EngineOptions { FrameClock = new ManualFrameClock(), DataFolder = data, ContentFolder = root });
        try
        {
            // The framework's own lines (a table that cannot be read names its record type) are wanted here.
            Vessik.Debug.Enabled = true;
            var library = AssetLibrary.Start(root);
            // Installed before LoadEveryAsset, which loads models among the other entries.
            ModelLoader.Install(library);
            LoadEveryAsset(library, problems);
            var config = Load(problems, "config/data-config-collection.json", () => DataConfigCollection.Instance);
            var icons = Load(problems, "config/assets-collection.json", () => AssetsCollection.Instance);
            // A null result is turned into an InvalidOperationException inside the delegate, which
            // is one of the types Load catches, so a missing catalogue is reported like an
            // unreadable one.
            var database = Load(problems, "config/database.json", () => library.LoadAsync<Database>("Database").WaitForCompletion()
                ?? throw new InvalidOperationException("the content catalogue 'Database' could not be loaded"));
            if (config is not null && database is not null)
            {
                // Each rule set gets its own Apply, so when the table rules throw, the remote and
                // competition rules still run.
                Apply(problems, "the table rules", () => new TableRules(config, database, problems).Run());
                Apply(problems, "the remote configuration rules", () => new RemoteRules(root, config.remote, problems).Run());
                Apply(problems, "the competition rules", () => new CompetitionRules(root, config, icons, problems).Run());
            }

            if (database is not null)
            {
                // The catalogue is initialised before LevelRules reads it.
                database.Init();
                new LevelRules(database, problems).Run();
            }

            if (config is not null && icons is not null)
            {
                Apply(problems, "the catalogue rules", () => new CatalogueRules(icons, config, problems).Run());
            }

            var abTests = Load(problems, "config/ab-tests.json", () => library.LoadAsync<ABTestSet>(ABTestManager.SETTINGS_KEY).WaitForCompletion()
                ?? throw new InvalidOperationException("the A/B tests 'ABTestSet' could not be loaded"));
            if (abTests is not null)
            {
                new ScenarioRules(root, abTests, problems).Run();
            }

            Apply(problems, "the identifier rules", () => new IdsRules(problems).Run());

            var audio = Load(problems, "config/audio-library.json", () => library.LoadAsync<AudioLibrary>(AudioManager.LIBRARY_KEY).WaitForCompletion()
                ?? throw new InvalidOperationException("the clip library 'AudioLibrary' could not be loaded"));
            if (audio is not null)
            {
                new AudioRules(audio, problems).Run();
            }

            CheckSlime(library, database, problems);
            // Read only after every load and rule set above, so their warnings are all in the log
            // by now. Entries below Warning are left out and do not affect the exit code.
            foreach (var entry in log.Entries.Where(e => e.Level >= LogLevel.Warning))
            {
                problems.Add("load", entry.Message + (entry.Exception is null ? "" : " " + entry.Exception.Message));
            }
        }
        finally
        {
            // The engine is shut down before its data folder is deleted, since it was started on
            // that folder.
            Engine.Shutdown();
            Log.RemoveSink(log);
            Directory.Delete(data, recursive: true);
        }
    }

    /// <summary>The growth table covers every level with sound values, the bite timing is positive, every skin has a model.</summary>
    private static void CheckSlime(AssetLibrary library, Database? database, ProblemList problems)
    {
        const string growth = "config/hole-config.json";
        var hole = Load(problems, growth, () => library.LoadAsync<HoleConfig>(PlayerTemplate.HoleConfigKey).WaitForCompletion()
            ?? throw new InvalidOperationException("the growth table 'HoleConfig' could not be loaded"));
        // A table that failed to load is null here and was already reported by Load, so the loop
        // simply has nothing to go through.
        foreach (var problem in hole?.Problems() ?? [])
        {
            problems.Add(growth, problem);
        }

        const string timing = "config/player-config.json";
        var player = Load(problems, timing, () => library.LoadAsync<PlayerConfig>(PlayerTemplate.PlayerConfigKey).WaitForCompletion()
            ?? throw new InvalidOperationException("the slime's settings 'PlayerConfig' could not be loaded"));
        // The condition is negated as a whole so that NaN in either setting is caught too. An
        // eatComboTime of 0 is a problem, while an eatSFXDelay of 0 is allowed.
        if (player is { } p && !(p.eatComboTime > 0f && p.eatSFXDelay >= 0f))
        {
            problems.Add(timing, "eatComboTime must be above 0 and eatSFXDelay not below 0");
        }

        SlimeSkins.Register(library.Catalogue);
        // Without a catalogue there are no skins to go through, and its failure is already in the
        // list.
        foreach (var skin in database?.allSkins ?? [])
        {
            if (!skin.skinPrefabRef.HasKnownKey)
            {
                problems.Add("config/database.json", $"the skin {skin.skinID} names no known model ('{skin.skinPrefabRef.key}')");
            }
        }
    }

    /// <summary>Every entry of the asset catalogue must load as its kind gives it.</summary>
    private static void LoadEveryAsset(AssetLibrary library, ProblemList problems)
    {
        // Every model depends on the catalogue, which reads every level: held here, it is read once, not once a model.
        var catalogue = library.LoadAsync<Database>(ModelLoader.DATABASE_KEY);
        catalogue.WaitForCompletion();
        try
        {
            // Configuration and template entries are left out here; the main tables are loaded one
            // by one elsewhere in this class.
            foreach (var entry in library.Catalogue.Entries.Where(e => e.Kind != AssetKinds.Config && e.Kind != AssetKinds.Template))
            {
                var handle = library.LoadAsync<object>(entry.Key);
                handle.WaitForCompletion();
                // A failed load is read from the handle, so one bad asset is listed and the loop
                // goes on to the next.
                if (handle.Error is { } error)
                {
                    problems.Add(AssetCatalogue.FileName, error.Message);
                }

                // Released at once, so the loop does not hold on to every asset it has tried.
                handle.Release();
            }
        }
        finally
        {
            // Released even when the loop throws, to balance the load at the top.
            catalogue.Release();
        }
    }

    /// <summary>Runs one set of rules; one that breaks on damaged content is a problem, and the others still run.</summary>
    private static void Apply(ProblemList problems, string rules, Action run)
    {
        try
        {
            // Problems that the rules added before throwing stay in the list, so a set that stops
            // early still reports what it found.
            run();
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            problems.Add("check", $"{rules} stopped early: {e.GetType().Name}: {e.Message}");
        }
    }

    /// <summary>
    /// A null return means the problem has already been recorded under the given file name, so
    /// callers only need to skip what depends on the value.
    /// </summary>
    private static T? Load<T>(ProblemList problems, string file, Func<T> load)
        where T : class
    {
        try
        {
            // Only the three exception types below count as damaged content, their subclasses
            // included: a FileNotFoundException is an IOException and is reported. Any other type
            // passes on to the caller.
            return load();
        }
        catch (Exception e) when (e is InvalidOperationException or FormatException or IOException)
        {
            problems.Add(file, "could not be loaded: " + e.Message);
            return null;
        }
    }
}
