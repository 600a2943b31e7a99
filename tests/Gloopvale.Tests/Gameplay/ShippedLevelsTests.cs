/*
 * Checks the shipped edibles and the hundred levels as data, then builds each level through the
 * running game. The first two tests read the Database held by the run's StageManager and test its
 * balance rules: sizes, experience, level types, missions and tutorials. The last two go through
 * the load channel and compare the built stage with its layout, including a layout that names an
 * unknown edible.
 */
using Puddle.Assets;

namespace Gloopvale.Tests.Gameplay;

public sealed class ShippedLevelsTests : IDisposable
{
    private readonly LevelRun m_run = new();

    private Database Database => m_run.Database;

    [Fact]
    public void The_catalogue_has_about_120_kinds_over_16_families_growing_in_experience_with_size_and_the_specials()
    {
        var special = new[] { "Coin", "Malus_Bomb", "Bonus_Chrono", "Bonus_Lightning" };
        Assert.All(special, id => Assert.True(Database.edibleDict.ContainsKey(id), id));
        // The specials and the collection items are left out, since the family, size and
        // experience rules below are for ordinary edibles.
        var kinds = Database.allEdibles.Where(e => !special.Contains(e.id) && e.setType != GameSettings.FallingItemSetType.COLLECTION).ToList();

        Assert.InRange(kinds.Count, 110, 130);
        Assert.Equal(16, kinds.Select(e => e.setType).Distinct().Count());
        Assert.All(kinds.GroupBy(e => e.setType), family => Assert.Contains(family, e => e.size == 1));
        Assert.All(kinds, e => Assert.NotNull(e.icon));
        // Sizes must run from 1 to 12 without a gap.
        Assert.Equal(Enumerable.Range(1, 12), kinds.Select(e => e.size).Distinct().Order());
        var bySize = kinds.GroupBy(e => e.size).OrderBy(g => g.Key).Select(g => (Min: g.Min(e => e.xp), Max: g.Max(e => e.xp))).ToList();
        // Neighbouring sizes may not overlap in experience: the best of one size gives strictly
        // less than the poorest of the next.
        Assert.All(bySize.Zip(bySize.Skip(1)), pair => Assert.True(pair.First.Max < pair.Second.Min));
        Assert.Equal(GameSettings.FallingItemSetType.COIN, Database.edibleDict["Coin"].setType);
        Assert.True(Database.edibleDict["Coin"].coinValue > 0);
    }

    [Fact]
    public void The_hundred_levels_mix_the_five_types_with_a_coin_level_about_every_ten_and_missions_growing_to_four_kinds()
    {
        var levels = Database.allLevels;
        Assert.Equal(100, levels.Count);
        Assert.InRange(levels.Count(l => l.isCoinLevel), 9, 11);
        // Despite the name, these are the positions of the coin levels; the gaps are the
        // differences between neighbours taken on the next line.
        var coinGaps = levels.Select((l, i) => (l, i)).Where(x => x.l.isCoinLevel).Select(x => x.i).ToList();
        Assert.All(coinGaps.Zip(coinGaps.Skip(1)), pair => Assert.InRange(pair.Second - pair.First, 7, 13));
        string[] types = [LevelDefinition.NORMAL_TYPE, LevelDefinition.NORMALPLUS_TYPE, LevelDefinition.HARD_TYPE, LevelDefinition.EXTRAHARD_TYPE, LevelDefinition.BREAKTIME_TYPE];
        // Both sides are sorted, so this demands exactly these five types, with none missing and
        // none extra.
        Assert.Equal(types.Order(), levels.Select(l => l.Type).Distinct().Order());
        // Whole-number division makes the bound 33, so at least 34 of the 100 levels must be
        // normal.
        Assert.True(levels.Count(l => l.Type == LevelDefinition.NORMAL_TYPE) > levels.Count / 3);

        // One kind to eat at first, four by the end; bombs counted where the game lets them in (from stage 25).
        var kinds = levels.Where(l => !l.isCoinLevel).Select(l => l._recipeList.Count).ToList();
        Assert.Equal(1, kinds[0]);
        Assert.Equal(4, kinds[^1]);
        // Skipping 24 entries starts at index 24, which is stage 25 counted from one.
        Assert.Contains(levels.Skip(24), l => l.GetBombCount(true) > 0);

        // Four levels teach the four boosters, in order; some offer a skin of the catalogue.
        Assert.Equal([0, 1, 2, 3], levels.Where(l => l.boosterTutorialIndex >= 0).Select(l => l.boosterTutorialIndex));
        var offers = levels.Where(l => l.offerSkin is not null).ToList();
        Assert.NotEmpty(offers);
        Assert.All(offers, l => Assert.Contains(Database.allSkins, s => s.skinID == l.offerSkin!.skinID));

        // Every mission asks for no more than its level places.
        Assert.All(levels, l => Assert.All(l._recipeList, m => Assert.True(
            l.ItemList.Where(i => i.Id == m.Id).Sum(i => i.Count) >= m.Count, $"{l.Name} asks for {m.Count} {m.Id}")));
    }

    [Fact]
    public void Every_level_builds_from_its_layout()
    {
        var levels = Database.allLevels;
        for (var i = 0; i < levels.Count; i++)
        {
            // The index stays below the list length, so no looping swaps the level and the stage
            // must hold this very definition.
            m_run.Load(levels[i], stageIndex: i);
            var stage = m_run.Manager.currentLevel!;
            Assert.Same(levels[i], stage.levelDefinition);
            // The number of edibles in the layout must equal the sum of the level's item counts,
            // so a layout that drifts from its definition fails here.
            Assert.Equal(levels[i].ItemList.Sum(item => item.Count), stage.LevelData!.InstantiateData!.Sum(g => g.itemData!.Count));
            Assert.Equal(stage.LevelData.BlockData!.Count, stage.blocks.Count);
            m_run.Channels.endStage.Raise();
            // Lets the ended level finish closing before the next one is requested on the same
            // run.
            m_run.Host.AdvanceSeconds(1.3);
        }
    }

    [Fact]
    public void A_layout_naming_an_edible_the_catalogue_lacks_loads_without_it_after_a_log_line()
    {
        var shown = new List<bool>();
        m_run.Channels.showLoadingScreen.Subscribe(shown.Add);
        // The layout is served from memory: a single item of an unknown id and no blocks, so any
        // edible in the stage would be a mistake.
        AssetLibrary.Current.Catalogue.RegisterFactory("Broken_Layout", "text", () => new TextFile(
            "Broken_Layout", """{"InstantiateData":[{"itemId":"Nothing","itemData":[{"pos":{"x":1,"y":0,"z":1},"rot":{"x":0,"y":0,"z":0},"bId":0}]}],"BlockData":[]}""", []));
        var level = LevelRun.Level(90);
        level.jsonAssetReference = new AssetRef<TextFile>("Broken_Layout");

        m_run.Load(level);
        m_run.Host.AdvanceSeconds(1);

        Assert.Contains(m_run.Host.Logs.Entries, e => e.Message == "Edible not found in the catalogue: Nothing");
        Assert.Equal(0, m_run.Manager.currentLevel!.GetAllEdibleCount());
        // The loading screen is shown once and hidden once, so the unknown id does not leave it
        // up.
        Assert.Equal([true, false], shown);
    }

    public void Dispose() => m_run.Dispose();
}
