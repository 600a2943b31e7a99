using Gloopvale.Config;
using Gloopvale.Data;
using Gloopvale.Tests.Screens.Menu;

namespace Gloopvale.Tests.Screens.Pages;

public sealed class PageCampaignTests : IDisposable
{
    private readonly MenuRun m_run = new("""{"stage":2}""");

    public PageCampaignTests() => m_run.UntilHomeReady();

    public void Dispose() => m_run.Dispose();

    [Theory]
    [InlineData(LevelDefinition.HARD_TYPE, true, false)]
    [InlineData(LevelDefinition.EXTRAHARD_TYPE, true, false)]
    [InlineData(LevelDefinition.BREAKTIME_TYPE, false, true)]
    [InlineData(LevelDefinition.NORMALPLUS_TYPE, false, false)]
    public void Past_the_last_of_100_levels_the_play_button_shows_the_level_and_the_notices_of_the_looped_one(string type, bool hard, bool breakTime)
    {
        // 130 completed stages of 100 levels loop to index 60 + (130 - 100) mod 40 = 90.
        var levels = Enumerable.Range(0, 100).Select(i => new LevelDefinition { Type = i == 90 ? type : LevelDefinition.NORMAL_TYPE }).ToList();
        var page = m_run.Main;
        page.database = new Database { allLevels = levels };
        m_run.Player.stage = 130;

        page.UpdatePlayBtn();

        Assert.Equal("Level 131", page.m_txtStage!.Text);
        Assert.Equal((hard, breakTime), (page.m_hardLevelNotice!.ActiveSelf, page.m_breakTimeNotice!.ActiveSelf));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    [InlineData(7)]
    public void Each_home_button_shows_from_its_level(int stage)
    {
        var page = m_run.Main;
        m_run.Player.stage = stage;
        SaveDataCollection.Instance.reward.data.piggy.cooldown = 0;
        var level = stage + 1;
        page.m_btnPiggy ??= new Puddle.Scenes.SceneObject("Piggy");

        page.CheckAvailableFeatures();

        var quests = DataConfigCollection.Instance.remote.GetDailyQuestFeature().enabled;
        Assert.True(page.m_btnLevelChest!.SceneObject.ActiveSelf);
        Assert.True(page.m_btnStarChest!.SceneObject.ActiveSelf);
        Assert.Equal(level >= 3, page.m_btnDailyReward!.ActiveSelf);
        Assert.Equal(level >= 3 && !SaveDataCollection.Instance.quest.data.collection.end, page.m_collectionItemBar!.SceneObject.ActiveSelf);
        Assert.Equal(level >= 3 && quests, page.m_dailyQuestButton!.ActiveSelf);
        Assert.Equal(level >= 8, page.m_btnPiggy.ActiveSelf);
    }

    [Fact]
    public void A_stage_change_refreshes_the_play_button_and_the_home_buttons()
    {
        var page = m_run.Main;
        m_run.Player.stage = 9;
        Vessik.EventDispatcher.Raise(new StageChangedEvent());

        Assert.Equal("Level 10", page.m_txtStage!.Text);
        Assert.True(page.m_btnDailyReward!.ActiveSelf);
    }
}
