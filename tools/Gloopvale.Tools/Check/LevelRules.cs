/*
 * Checks the campaign database and then each level's layout against it. `Level` calls `Layout`,
 * which reports faults in the layout and returns how many of each edible it places, and the
 * missions are compared with those counts. When `Layout` returns null it has already reported the
 * reason, so the count comparison is skipped while unknown mission ids are still found. Assets are
 * loaded synchronously, and findings collect in the shared problem list.
 */
using Newtonsoft.Json;
using Puddle.Assets;
using Puddle.Json;
using Puddle.Scenes;

namespace Gloopvale.Tools.Check;

/// <summary>
/// The rules of the campaign's content: unique edible ids, and levels that can be played and won: a mission on
/// every level but coin levels, each naming a known edible the layout places often enough, time limits above 0, and a
/// layout whose items are all known, sit on its blocks and include at least one edible; and one floor look per edible
/// family, each a ground pattern the shader draws.
/// </summary>
internal sealed class LevelRules(Database database, ProblemList problems)
{
    private const string DATABASE = "config/database.json";

    public void Run()
    {
        // Grouping gives one problem per repeated id: an id used three times is reported once,
        // with the count 3.
        foreach (var repeated in database.allEdibles.GroupBy(e => e.id).Where(g => g.Count() > 1))
        {
            problems.Add(DATABASE, $"edible ids must be unique: \"{repeated.Key}\" is used {repeated.Count()} times");
        }

        if (database.allLevels.Count == 0)
        {
            problems.Add(DATABASE, "the campaign has no level");
        }

        foreach (var level in database.allLevels)
        {
            Level(level);
        }

        GroundLooks();
    }

    private void GroundLooks()
    {
        foreach (var repeated in database.allTilemapTextures.GroupBy(t => t.Pack).Where(g => g.Count() > 1))
        {
            problems.Add(DATABASE, $"the family {repeated.Key} has {repeated.Count()} ground textures; the stage takes only the first");
        }

        foreach (var entry in database.allTilemapTextures)
        {
            // An empty key is not sent to the library. It counts as no look, and so gets the same
            // message as a key that yields none.
            var look = string.IsNullOrEmpty(entry.Tex1.key) ? null : AssetLibrary.Current.LoadAsync<StageGroundLook>(entry.Tex1.key).WaitForCompletion();
            if (look is null)
            {
                problems.Add(DATABASE, $"the ground texture of {entry.Pack} names no floor look (\"{entry.Tex1.key}\")");
            }
            else if (look.pattern is < 1 or > 5 || look.patternScale <= 0f)
            {
                problems.Add(DATABASE, $"the floor look {entry.Tex1.key} needs a pattern from 1 to 5 and a repeat above 0");
            }
        }
    }

    private void Level(LevelDefinition level)
    {
        // The cast selects the `Name` declared on `EngineObject`, which serves as the level's
        // catalogue key.
        var key = ((EngineObject)level).Name;
        // Problems are filed under the asset's path; a level that the catalogue does not list is
        // filed under its key instead.
        var file = AssetLibrary.Current.Catalogue.Find(key)?.Path ?? key;
        if (level._durationInSecondsIAA <= 0 || level._durationInSecondsIAP <= 0)
        {
            problems.Add(file, $"the time limits must be above 0 (ad group {level._durationInSecondsIAA}, others {level._durationInSecondsIAP})");
        }

        if (!level.isCoinLevel && level._recipeList.Count == 0)
        {
            problems.Add(file, "a level that is not a coin level needs a mission");
        }

        // Called before the missions are looked at and for coin levels too, so a layout is checked
        // even when no mission depends on it.
        var placed = Layout(level, file);
        foreach (var mission in level._recipeList)
        {
            // An unknown id gets only this message, without a count. For a known one, a mission
            // for 30 with 24 placed is reported, and an edible that the layout lacks counts as 0.
            if (!database.edibleDict.ContainsKey(mission.Id))
            {
                problems.Add(file, $"mission \"{mission.Id}\" names no known edible");
            }
            else if (placed is not null && placed.GetValueOrDefault(mission.Id) < mission.Count)
            {
                problems.Add(file, $"mission \"{mission.Id}\" asks for {mission.Count} but the layout places {placed.GetValueOrDefault(mission.Id)}");
            }
        }
    }

    // The layout's placements per edible id, or none when it cannot be read.
    private Dictionary<string, int>? Layout(LevelDefinition level, string file)
    {
        var layoutKey = level.jsonAssetReference.key;
        var handle = level.jsonAssetReference.LoadAssetAsync();
        try
        {
            // A load that yields nothing is reported with the handle's error. This return, like
            // the others, passes through the `finally` that releases the asset.
            if (handle.WaitForCompletion() is not { } text)
            {
                problems.Add(file, $"its layout \"{layoutKey}\" could not be loaded: {handle.Error?.Message}");
                return null;
            }

            LevelData? data;
            try
            {
                data = JsonText.Deserialize<LevelData>(text.Text);
            }
            catch (JsonException e)
            {
                problems.Add(file, $"its layout \"{layoutKey}\" could not be read: {e.Message}");
                return null;
            }

            // Both lists are needed below: the number of blocks bounds the placements' block
            // indexes, and the other list holds the placements themselves. JSON that reads as null
            // ends here too.
            if (data?.BlockData is null || data.InstantiateData is null)
            {
                problems.Add(file, $"its layout \"{layoutKey}\" needs both BlockData and InstantiateData");
                return null;
            }

            var placed = new Dictionary<string, int>();
            foreach (var group in data.InstantiateData)
            {
                // A missing id becomes an empty string because a dictionary lookup throws on a
                // null key.
                var id = group.itemId ?? "";
                if (!database.edibleDict.ContainsKey(id))
                {
                    problems.Add(file, $"layout item \"{id}\" is not a known edible");
                }

                foreach (var item in group.itemData ?? [])
                {
                    // `bId` is an index into the blocks: with 40 blocks, 0 to 39 pass and 40 is
                    // reported. Each bad placement gives its own problem.
                    if (item.bId < 0 || item.bId >= data.BlockData.Count)
                    {
                        problems.Add(file, $"a placement of \"{id}\" sits on block {item.bId}, which the layout does not have");
                    }
                }

                // Adds to the earlier count because an id may come in several groups: groups of 5
                // and 7 give 12. A group without item data adds 0 but still enters the dictionary.
                placed[id] = placed.GetValueOrDefault(id) + (group.itemData?.Count ?? 0);
            }

            // The sum is tested, not the number of entries, since groups can be present with no
            // items in them.
            if (placed.Values.Sum() == 0)
            {
                problems.Add(file, "the layout places no edible");
            }

            return placed;
        }
        finally
        {
            // Runs on each way out, early returns included. The caller needs only the counts, so
            // the layout's text need not stay loaded while later levels are checked.
            level.jsonAssetReference.ReleaseAsset();
        }
    }
}
