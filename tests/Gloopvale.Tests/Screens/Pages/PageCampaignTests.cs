/*
 * Checks what the home page shows for a given number of completed stages: the play button, the
 * level notices, the feature buttons and the column that stacks some of them. MenuRun starts from
 * a save at stage 2 and is run until the home page is ready; a test then changes the player or the
 * database and either calls a refresh method or raises StageChangedEvent. The level shown is the
 * stage plus one, so stage 2 means level 3. The column test lets frames pass before measuring,
 * because it reads positions that the layout has to produce first.
 */
using System.Numerics;
using Gloopvale.Config;
using Gloopvale.Data;
using Gloopvale.Screens.Pages;
using Gloopvale.Tests.Screens.Menu;
using Puddle.Scenes;
using Puddle.UI;

namespace Gloopvale.Tests.Screens.Pages;

public sealed class PageCampaignTests : IDisposable
{
    private readonly MenuRun m_run = new("""{"stage":2}""");

    public PageCampaignTests() => m_run.UntilHomeReady();

    public void Dispose() => m_run.Dispose();

    /// <summary>
    /// Hard and extra hard share one notice, break time has its own and normal plus has none.
    /// </summary>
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
        // Only index 90 carries the tested type, so a wrong loop index would find a normal level
        // and show no notice.
        page.database = new Database { allLevels = levels };
        m_run.Player.stage = 130;

        page.UpdatePlayBtn();

        // The label goes on counting past the last level; only the level's content loops.
        Assert.Equal("Level 131", page.m_txtStage!.Text);
        Assert.Equal((hard, breakTime), (page.m_hardLevelNotice!.ActiveSelf, page.m_breakTimeNotice!.ActiveSelf));
    }

    /// <summary>
    /// Stage 0 is level 1, below both thresholds; stages 2 and 7 land exactly on levels 3 and 8.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    [InlineData(7)]
    public void Each_home_button_shows_from_its_level(int stage)
    {
        var page = m_run.Main;
        m_run.Player.stage = stage;
        // With no cooldown left, the piggy button depends on the level alone.
        SaveDataCollection.Instance.reward.data.piggy.cooldown = 0;
        var level = stage + 1;
        page.m_btnPiggy ??= new Puddle.Scenes.SceneObject("Piggy");

        page.CheckAvailableFeatures();

        // Read from the remote config, so the expectation follows whatever value it holds.
        var quests = DataConfigCollection.Instance.remote.GetDailyQuestFeature().enabled;
        Assert.True(page.m_btnLevelChest!.SceneObject.ActiveSelf);
        Assert.True(page.m_btnStarChest!.SceneObject.ActiveSelf);
        Assert.Equal(level >= 3, page.m_btnDailyReward!.ActiveSelf);
        Assert.Equal(level >= 3 && !SaveDataCollection.Instance.quest.data.collection.end, page.m_collectionItemBar!.ActiveSelf);
        Assert.Equal(level >= 3 && quests, page.m_dailyQuestButton!.ActiveSelf);
        Assert.Equal(level >= 8, page.m_btnPiggy.ActiveSelf);
    }

    [Fact]
    public void A_stage_change_refreshes_the_play_button_and_the_home_buttons()
    {
        var page = m_run.Main;
        m_run.Player.stage = 9;
        // The event is the only trigger here; the label read for stage 2 would be "Level 3".
        Vessik.EventDispatcher.Raise(new StageChangedEvent());

        Assert.Equal("Level 10", page.m_txtStage!.Text);
        Assert.True(page.m_btnDailyReward!.ActiveSelf);
    }

    [Fact]
    public void The_right_hand_column_stacks_the_daily_buttons_over_the_offers_and_shrinks_so_all_six_end_above_its_foot()
    {
        var page = m_run.Main;
        var column = HomeColumn.On(page.Main!);
        var buttons = column.Transform.Children.Select(c => c.SceneObject).ToList();
        SceneObject?[] expected = [page.m_btnDailyReward, page.m_btnOnlineRw, page.m_btnPiggy, page.m_btnBeginnerBundle, page.m_btnNoAdsBundle, page.m_btnSkinBundle];
        // Child order is stacking order, from the top down.
        Assert.Equal(expected, buttons);

        buttons.ForEach(b => b.SetActive(true));
        m_run.Host.Advance(3);
        // A scale below 1 proves that the six buttons did not fit at full size.
        Assert.InRange(column.Scale, 0.5f, 0.99f);
        // (0.5, 0) is the middle of the bottom edge and y grows upward, so a button above the foot
        // has the larger y.
        var foot = ((UiRect)column.Transform).WorldPointAt(new Vector2(0.5f, 0f)).Y;
        var last = ((UiRect)buttons[^1].Transform).WorldPointAt(new Vector2(0.5f, 0f)).Y;
        Assert.True(last >= foot - 0.5f, $"the last button ends at {last}, below the column's foot at {foot}");

        // Hidden buttons take no room: with two shown the column is its own size again, the piggy right under the calendar.
        buttons.Skip(1).Where(b => b != page.m_btnPiggy).ToList().ForEach(b => b.SetActive(false));
        m_run.Host.Advance(3);
        Assert.Equal(1f, column.Scale);
        var calendarFoot = ((UiRect)buttons[0].Transform).WorldPointAt(new Vector2(0.5f, 0f)).Y;
        var piggyTop = ((UiRect)page.m_btnPiggy!.Transform).WorldPointAt(new Vector2(0.5f, 1f)).Y;
        // Spacing is subtracted because the column runs downward, and is unscaled because the
        // scale is back at 1.
        Assert.Equal(calendarFoot - HomeColumn.SPACING, piggyTop, 0.5f);
    }
}
