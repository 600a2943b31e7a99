using System.Text;
using Gloopvale.Tools.Levels;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Puddle.Json;

namespace Gloopvale.Tools;

/// <summary>
/// Writes each level's layout and definition from its recipe (<c>levels/recipes</c>), the same bytes every run:
/// layouts to <c>levels/layouts</c>, definitions to <c>levels/definitions</c>, under the output folder.
/// </summary>
public sealed class LevelsVerb : IVerb
{
    public const string RECIPES = "levels/recipes";
    public const string LAYOUTS = "layouts";
    public const string DEFINITIONS = "definitions";

    private static readonly UTF8Encoding Utf8 = new(encoderShouldEmitUTF8Identifier: false);

    private static readonly JsonSerializerSettings RecipeSettings = new()
    {
        MissingMemberHandling = MissingMemberHandling.Error,
        Culture = System.Globalization.CultureInfo.InvariantCulture,
    };

    public string Name => "levels";

    public string Usage => "[CONTENT_DIR [OUT_DIR]]";

    public string Summary => "writes the campaign's layouts and level definitions from their recipes";

    public int Run(IReadOnlyList<string> args)
    {
        if (args.Count > 2)
        {
            Console.Error.WriteLine($"usage: levels {Usage}");
            return 2;
        }

        var content = Path.GetFullPath(args.Count > 0 ? args[0] : ToolPaths.Content);
        var output = Path.GetFullPath(args.Count > 1 ? args[1] : Path.Combine(content, "levels"));
        try
        {
            return WriteLevels(content, output);
        }
        catch (InvalidDataException e)
        {
            Console.Error.WriteLine("levels: " + e.Message);
            return 1;
        }
    }

    /// <summary>Writes every recipe's layout and definition under <paramref name="output"/>; 1 when a recipe is bad.</summary>
    public static int WriteLevels(string content, string output)
    {
        var edibles = ReadEdibles(Path.Combine(content, "config", "database.json"));
        var skins = ReadSkins(Path.Combine(content, "config", "database.json"));
        var recipes = Directory.GetFiles(Path.Combine(content, RECIPES), "*.json").Order(StringComparer.Ordinal).ToArray();
        var layouts = Path.Combine(output, LAYOUTS);
        var definitions = Path.Combine(output, DEFINITIONS);

        // Every recipe is read and built before anything is written, so a bad one leaves the folders as they were.
        var levels = new List<(string Stem, string Layout, string Definition)>();
        foreach (var file in recipes)
        {
            var recipe = ReadRecipe(file);
            var stem = LevelBuilder.FileStem(recipe);
            var layout = LevelBuilder.BuildLayout(recipe, edibles);
            var definition = LevelBuilder.BuildDefinition(recipe, layout, edibles, skins);
            if (levels.Exists(l => l.Stem == stem))
            {
                throw new InvalidDataException($"{Path.GetFileName(file)}: another recipe already makes {stem}");
            }

            levels.Add((stem, JsonText.Serialize(layout), definition.ToString(Formatting.Indented).ReplaceLineEndings("\n") + "\n"));
            var placed = layout.InstantiateData!.Sum(g => g.itemData!.Count);
            Console.WriteLine($"{stem,-12} {recipe.type,-10} {layout.BlockData!.Count,2} blocks {placed,4} edibles");
        }

        Directory.CreateDirectory(layouts);
        Directory.CreateDirectory(definitions);
        var written = new HashSet<string>(StringComparer.Ordinal);
        foreach (var (stem, layout, definition) in levels)
        {
            Write(Path.Combine(layouts, stem + ".json"), layout);
            Write(Path.Combine(definitions, stem + ".json"), definition);
            written.Add(stem + ".json");
        }

        // A level whose recipe is gone leaves no layout or definition behind.
        foreach (var stale in new[] { layouts, definitions }.SelectMany(d => Directory.GetFiles(d, "*.json")).Where(f => !written.Contains(Path.GetFileName(f))))
        {
            File.Delete(stale);
        }

        Console.WriteLine($"levels: {recipes.Length} levels written to {output}");
        return 0;
    }

    /// <summary>The edible records of the catalogue file, by id.</summary>
    public static Dictionary<string, EdibleRecord> ReadEdibles(string databaseFile)
    {
        var root = JObject.Parse(File.ReadAllText(databaseFile));
        var records = root["allEdibles"]?.ToObject<List<EdibleRecord>>() ?? [];
        var byId = new Dictionary<string, EdibleRecord>(StringComparer.Ordinal);
        foreach (var record in records)
        {
            byId.TryAdd(record.id, record);
        }

        return byId;
    }

    /// <summary>The skin records of the catalogue file, by skin id.</summary>
    public static Dictionary<string, JObject> ReadSkins(string databaseFile)
    {
        var root = JObject.Parse(File.ReadAllText(databaseFile));
        var byId = new Dictionary<string, JObject>(StringComparer.Ordinal);
        foreach (var skin in root["allSkins"]?.OfType<JObject>() ?? [])
        {
            if (skin["skinID"]?.Value<string>() is { Length: > 0 } id)
            {
                byId.TryAdd(id, skin);
            }
        }

        return byId;
    }

    /// <summary>Reads a recipe; a key that names no field is an error, so a misspelt one is not silently left out.</summary>
    private static LevelRecipe ReadRecipe(string file)
    {
        try
        {
            return JsonConvert.DeserializeObject<LevelRecipe>(File.ReadAllText(file), RecipeSettings)
                ?? throw new InvalidDataException(Path.GetFileName(file) + " is empty");
        }
        catch (JsonException e)
        {
            throw new InvalidDataException(Path.GetFileName(file) + ": " + e.Message, e);
        }
    }

    private static void Write(string path, string text) => File.WriteAllText(path, text, Utf8);
}
