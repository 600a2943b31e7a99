using Puddle.Assets;

namespace Gloopvale.Tests.Gameplay;

public sealed class ShippedLevelsTests : IDisposable
{
    private readonly LevelRun m_run = new();

    private Database Database => m_run.Database;

    [Fact]
    public void The_catalogue_has_forty_kinds_over_eight_families_growing_in_experience_with_size_and_the_specials()
    {
        var special = new[] { "Coin", "Malus_Bomb", "Bonus_Chrono", "Bonus_Lightning" };
        Assert.All(special, id => Assert.True(Database.edibleDict.ContainsKey(id), id));
        var kinds = Database.allEdibles.Where(e => !special.Contains(e.id) && e.setType != GameSettings.FallingItemSetType.COLLECTION).ToList();

        Assert.Equal(40, kinds.Count);
        Assert.True(kinds.Select(e => e.setType).Distinct().Count() >= 8);
        Assert.Equal(Enumerable.Range(1, 12), kinds.Select(e => e.size).Distinct().Order());
        var bySize = kinds.GroupBy(e => e.size).OrderBy(g => g.Key).Select(g => (Min: g.Min(e => e.xp), Max: g.Max(e => e.xp))).ToList();
        Assert.All(bySize.Zip(bySize.Skip(1)), pair => Assert.True(pair.First.Max < pair.Second.Min));
        Assert.Equal(GameSettings.FallingItemSetType.COIN, Database.edibleDict["Coin"].setType);
        Assert.True(Database.edibleDict["Coin"].coinValue > 0);
    }

    [Fact]
    public void Twenty_gentle_levels_with_one_coin_level_each_build_from_its_layout()
    {
        var levels = Database.allLevels;
        Assert.Equal(20, levels.Count);
        Assert.Single(levels, l => l.isCoinLevel);
        Assert.True(levels.Count(l => l.Type == LevelDefinition.NORMAL_TYPE) > levels.Count / 2);
        Assert.Contains(levels, l => l.Type == LevelDefinition.HARD_TYPE);
        Assert.Contains(levels, l => l.Type == LevelDefinition.NORMALPLUS_TYPE);

        for (var i = 0; i < levels.Count; i++)
        {
            m_run.Load(levels[i], stageIndex: i);
            var stage = m_run.Manager.currentLevel!;
            Assert.Same(levels[i], stage.levelDefinition);
            Assert.Equal(levels[i].ItemList.Sum(item => item.Count), stage.LevelData!.InstantiateData!.Sum(g => g.itemData!.Count));
            Assert.Equal(stage.LevelData.BlockData!.Count, stage.blocks.Count);
            m_run.Channels.endStage.Raise();
            m_run.Host.AdvanceSeconds(1.3);
        }
    }

    [Fact]
    public void A_layout_naming_an_edible_the_catalogue_lacks_loads_without_it_after_a_log_line()
    {
        var shown = new List<bool>();
        m_run.Channels.showLoadingScreen.Subscribe(shown.Add);
        AssetLibrary.Current.Catalogue.RegisterFactory("Broken_Layout", "text", () => new TextFile(
            "Broken_Layout", """{"InstantiateData":[{"itemId":"Nothing","itemData":[{"pos":{"x":1,"y":0,"z":1},"rot":{"x":0,"y":0,"z":0},"bId":0}]}],"BlockData":[]}""", []));
        var level = LevelRun.Level(90);
        level.jsonAssetReference = new AssetRef<TextFile>("Broken_Layout");

        m_run.Load(level);
        m_run.Host.AdvanceSeconds(1);

        Assert.Contains(m_run.Host.Logs.Entries, e => e.Message == "Edible not found in the catalogue: Nothing");
        Assert.Equal(0, m_run.Manager.currentLevel!.GetAllEdibleCount());
        Assert.Equal([true, false], shown);
    }

    public void Dispose() => m_run.Dispose();
}
