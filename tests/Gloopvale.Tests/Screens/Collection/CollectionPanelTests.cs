/*
 * Checks the collection album and its introduction as panels on the home menu's stack. Each test
 * sets up the save, calls ShowPanelCollection, gives the panel 0.6 s to open and reads it from
 * TopPanel. The save's milestone decides which panel comes up: the album in the tests that set it
 * to 2 or more, the introduction in the one that leaves it as the fixture made it.
 */
using Gloopvale.Config;
using Gloopvale.Data;
using Gloopvale.Screens.Collection;
using Gloopvale.Tests.Screens.Quests;

namespace Gloopvale.Tests.Screens.Collection;

public sealed class CollectionPanelTests : IDisposable
{
    private readonly HomeRun m_run = HomeRun.WithCollection();

    public void Dispose() => m_run.Dispose();

    private CollectionData Collection => m_run.Collection;

    [Fact]
    public void The_album_has_a_tile_per_milestone_locked_ahead_glowing_at_the_current_and_ticked_behind()
    {
        // Milestones count from 1: at 3, tiles 1 and 2 are ticked, 3 glows, and 4 and 5 are
        // locked.
        Collection.milestone = 3;
        Collection.endTime = Vessik.TimeHelper.GetNowTimestamp(false) + 7200;
        m_run.Menu.ShowPanelCollection();
        m_run.Host.AdvanceSeconds(0.6);

        var album = Assert.IsType<PanelCollection>(m_run.Menu.TopPanel);
        var tiles = album.m_archiveItemViews.Where(t => t.SceneObject.ActiveSelf).ToList();
        Assert.Equal(DataConfigCollection.Instance.collectionMilestones.Length, tiles.Count);
        Assert.Equal(["1", "2", "3", "4", "5"], tiles.Select(t => t.m_txtLevel!.Text));
        Assert.Equal([false, false, false, true, true], tiles.Select(t => t.m_goLock!.ActiveSelf));
        Assert.Equal([true, true, false, false, false], tiles.Select(t => t.m_goCompleted!.ActiveSelf));
        Assert.Equal([false, false, true, false, false], tiles.Select(t => t.m_availableEffect!.SceneObject.ActiveSelf));
        // The last tile carries the final reward's background; the first one must not.
        Assert.Same(tiles[^1].m_sptFinalRwBg, tiles[^1].m_imgRwBg!.Sprite);
        Assert.NotSame(tiles[0].m_sptFinalRwBg, tiles[0].m_imgRwBg!.Sprite);
        Assert.Equal("2h", album.m_txtDuration!.Text);
    }

    [Fact]
    public void Once_the_last_milestone_is_claimed_every_tile_is_ticked()
    {
        Collection.milestone = 5;
        // The milestone number stays at 5 after the last claim, so this flag is what turns tile 5
        // from current to ticked.
        Collection.end = true;
        m_run.Menu.ShowPanelCollection();
        m_run.Host.AdvanceSeconds(0.6);

        var album = Assert.IsType<PanelCollection>(m_run.Menu.TopPanel);
        Assert.All(album.m_archiveItemViews, t => Assert.True(t.m_goCompleted!.ActiveSelf));
    }

    [Fact]
    public void The_introduction_counts_down_once_a_minute_while_an_hour_or_more_is_left()
    {
        // 3700 s is 1 h 1 min 40 s. After 40 s the true time left is already under 1 h 1 min, so
        // the old text proves that the label waits for its minute step.
        Collection.endTime = Vessik.TimeHelper.GetNowTimestamp(false) + 3700;
        m_run.Menu.ShowPanelCollection();
        m_run.Host.AdvanceSeconds(0.6);
        var info = Assert.IsType<PanelCollectionInfo>(m_run.Menu.TopPanel);
        Assert.Equal("1h 1m", info.m_txtDuration!.Text);

        // 40 s later the minute step has not come yet; after it the text shows the new time.
        m_run.Host.AdvanceSeconds(40);
        Assert.Equal("1h 1m", info.m_txtDuration.Text);
        m_run.Host.AdvanceSeconds(30);
        Assert.Equal("1h 0m", info.m_txtDuration.Text);
    }

    [Fact]
    public void The_album_s_info_button_opens_the_introduction_in_its_place_and_the_album_comes_back_after()
    {
        Collection.milestone = 2;
        m_run.Menu.ShowPanelCollection();
        m_run.Host.AdvanceSeconds(0.6);
        var album = Assert.IsType<PanelCollection>(m_run.Menu.TopPanel);

        m_run.Tap(album.m_btnInfo!);
        m_run.Host.AdvanceSeconds(0.6);
        var info = Assert.IsType<PanelCollectionInfo>(m_run.Menu.TopPanel);
        // The album is hidden but not destroyed, which lets the same instance return once the
        // introduction is closed.
        Assert.False(album.SceneObject.ActiveSelf);

        info.Back();
        m_run.Host.AdvanceSeconds(0.6);
        Assert.Same(album, m_run.Menu.TopPanel);
    }
}
