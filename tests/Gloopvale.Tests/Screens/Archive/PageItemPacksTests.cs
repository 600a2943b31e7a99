/*
 * Checks the Archive page: which pack tiles are checked, locked or in progress for the player's
 * level, where separators go, and where the list scrolls. Build replaces the shared pack table,
 * sets the player's stage, builds the page on a screen of its own and runs a few frames before a
 * test reads it. Stages count from zero, so the player's level is the stage plus one. The shipped
 * table is put back after each test.
 */
using Gloopvale.Config;
using Gloopvale.Screens.Archive;
using Gloopvale.Tests.Screens.Rewards;
using Gloopvale.Theme;
using Puddle.UI;

namespace Gloopvale.Tests.Screens.Archive;

/// <summary>The Archive tab on a screen of its own, over a pack table made for each test.</summary>
public sealed class PageItemPacksTests : IDisposable
{
    private readonly RewardRun m_run = new();
    /// <summary>
    /// Kept because Build overwrites the table on a shared instance, which would otherwise carry
    /// test packs into later tests.
    /// </summary>
    private readonly ArchivePackConfig[] m_shipped = DataConfigCollection.Instance.archivePacks;
    private PageItemPacks m_page = null!;

    public void Dispose()
    {
        DataConfigCollection.Instance.archivePacks = m_shipped;
        m_run.Dispose();
    }

    private void Build(int stage, params int[] levels)
    {
        // Ids cycle through 1 to 4 however many packs there are, while the names keep counting, so
        // tiles can be told apart by name.
        DataConfigCollection.Instance.archivePacks = [.. levels.Select((l, i) => new ArchivePackConfig { id = (i % 4) + 1, level = l, name = $"Pack {i + 1}" })];
        m_run.Player.stage = stage;
        var screen = Kit.Screen("Archive");
        var main = UiRect.Create("Main", screen.Rect).Stretch();
        main.OffsetMin = new System.Numerics.Vector2(0f, 210f);
        main.OffsetMax = new System.Numerics.Vector2(0f, -150f);
        m_page = PageItemPacks.Build(screen.Rect, main);
        m_run.Host.Advance(5);
    }

    /// <summary>
    /// The page may hold inactive tiles too, so tests look at the active ones, in the page's order.
    /// </summary>
    private List<ItemPackView> Tiles => [.. m_page.m_archivePacks.Where(t => t.SceneObject.ActiveSelf)];

    private float Position => m_page.m_scrollRect!.VerticalNormalizedPosition;

    [Fact]
    public void At_level_1_the_first_pack_above_it_is_in_progress_and_the_list_stays_at_its_top()
    {
        Build(0, 5, 10, 20, 30, 40, 50);

        Assert.Equal(["Pack 1", "Pack 2", "Pack 3", "Pack 4", "Pack 5", "Pack 6"], Tiles.Select(t => t.m_txtName!.Text));
        var first = Tiles[0];
        Assert.True(first.m_progressBar!.Transform.Parent!.SceneObject.ActiveSelf);
        // Stage 0 is level 1, shown against the first pack's level 5.
        Assert.Equal("1/5", first.m_txtProgress!.Text);
        Assert.All(Tiles.Skip(1), t => Assert.False(t.m_progressBar!.Transform.Parent!.SceneObject.ActiveSelf));
        // A normalized position of 1 is the top of the list and 0 its foot.
        Assert.Equal(1f, Position);
    }

    [Fact]
    public void Past_the_last_pack_every_tile_is_checked_and_the_list_scrolls_to_its_foot()
    {
        Build(120, 5, 10, 20, 30, 40, 50);

        // The tuple reads checked, lock, progress bar: at level 121 all the packs, up to level 50,
        // are behind the player.
        Assert.All(Tiles, t => Assert.Equal((true, false, false), (t.m_checked!.ActiveSelf, t.m_lock!.ActiveSelf, t.m_progressBar!.Transform.Parent!.SceneObject.ActiveSelf)));
        Assert.Equal(0f, Position);
    }

    [Fact]
    public void Five_packs_have_four_separators_none_after_the_last()
    {
        Build(0, 5, 10, 20, 30, 40);

        Assert.Equal(4, m_page.m_separators.Count(s => s.ActiveSelf));
        var separators = m_page.m_separators.Where(s => s.ActiveSelf).Select(s => s.Transform.SiblingIndex).ToList();
        // A higher sibling index comes later in the list, so each separator must have a lower one
        // than the last tile.
        Assert.All(separators, i => Assert.True(i < Tiles[^1].Transform.SiblingIndex, "a separator after the last pack"));
    }

    [Fact]
    public void The_pack_in_progress_is_centred_in_the_view()
    {
        Build(24, 5, 10, 15, 20, 25, 30, 35, 40, 45, 50);

        // Stage 24 is level 25, which already completes the fifth pack, so the sixth, at level 30,
        // is in progress.
        var tile = (UiRect)Tiles[5].Transform;
        Assert.True(tile.GetComponent<ItemPackView>()!.m_progressBar!.Transform.Parent!.SceneObject.ActiveSelf);
        var viewport = m_page.m_scrollRect!.ViewRect;
        // Both points are the centres of their rectangles, so the difference is how far the tile
        // sits from the middle of the view.
        var middle = tile.WorldPointAt(new System.Numerics.Vector2(0.5f)).Y - viewport.WorldPointAt(new System.Numerics.Vector2(0.5f)).Y;
        Assert.InRange(middle, -2f, 2f);
    }

    [Fact]
    public void A_list_no_taller_than_its_view_stays_at_its_top_rather_than_dividing_by_nothing()
    {
        Build(3, 5, 10);
        m_page.ScrollTo(Tiles[1]);
        m_run.Host.Advance(2);

        var content = m_page.m_scrollRect!.Content!;
        var view = m_page.m_scrollRect.ViewRect;
        // Comparing the top edges shows the content still starts where the view does after a
        // scroll to the second tile.
        Assert.Equal(view.WorldPointAt(new System.Numerics.Vector2(0.5f, 1f)).Y, content.WorldPointAt(new System.Numerics.Vector2(0.5f, 1f)).Y, 1f);
        // With nothing to scroll, the scrollable height could be zero, and dividing by it could
        // give NaN.
        Assert.False(float.IsNaN(content.AnchoredPosition.Y));
    }

    /// <summary>
    /// For the 0.5 row, the tile's centre is 1545 + 140 = 1685 below the top; less half the view,
    /// 685, that is 1000 of the 2000 that can scroll, so the position is 1 - 0.5. A top of -100
    /// would need a negative scroll and clamps to 1, and -3000 goes past the foot and clamps to 0.
    /// </summary>
    [Theory]
    [InlineData(1370f, 1000f, 0f, 1f)]
    [InlineData(1370f, 1370f, -500f, 1f)]
    [InlineData(1370f, 3000f, -100f, 1f)]
    [InlineData(1370f, 3370f, -1545f, 0.5f)]
    [InlineData(1370f, 3370f, -3000f, 0f)]
    public void The_centring_position_clamps_to_the_ends_and_a_list_that_fits_stays_at_its_top(float view, float content, float top, float position) =>
        Assert.Equal(position, PageItemPacks.CenteringPosition(view, 280f, content, top), 3);

    /// <summary>
    /// Stage 8 is level 9, one short of a level 10 pack; stage 9 reaches it exactly, and that
    /// already counts as checked.
    /// </summary>
    [Theory]
    [InlineData(8, 10, true, "bar, no lock, lock effect, level text")]
    [InlineData(8, 20, false, "lock, lock effect, level text")]
    [InlineData(9, 10, false, "checked")]
    [InlineData(30, 10, false, "checked")]
    public void A_tile_shows_its_state_by_the_players_level(int stage, int level, bool inProgress, string expected)
    {
        Build(stage, level);
        var tile = Tiles[0];
        tile.SetAvailable(inProgress);

        var shown = new List<string>();
        if (tile.m_progressBar!.Transform.Parent!.SceneObject.ActiveSelf)
        {
            shown.Add("bar");
        }

        if (tile.m_lock!.ActiveSelf)
        {
            shown.Add("lock");
        }
        else if (inProgress)
        {
            // Recorded just for the tile in progress, so that a completed tile reads simply
            // "checked".
            shown.Add("no lock");
        }

        if (tile.m_lockEffect!.Enabled)
        {
            shown.Add("lock effect");
        }

        if (tile.m_txtLevel!.SceneObject.ActiveSelf)
        {
            shown.Add("level text");
        }

        if (tile.m_checked!.ActiveSelf)
        {
            shown.Add("checked");
        }

        Assert.Equal(expected, string.Join(", ", shown));
        Assert.Equal($"Level {level}", tile.m_txtLevel.Text);
        Assert.NotNull(tile.m_imgIcon!.Sprite);
    }
}
