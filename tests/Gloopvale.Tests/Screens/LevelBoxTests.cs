/*
 * Covers the small displays of a level: the coin counter, the blind box, the win streak bar, the
 * HUD itself and the loading cover. They are taken from a level already in play, except the streak
 * bar, which is put together by hand from bare images. Render quality is shared state that one
 * test changes, so Dispose sets it again.
 */
using Gloopvale.Theme;
using Gloopvale.UI;
using Puddle.Rendering;
using Puddle.Scenes;
using Puddle.UI;
using Puddle.UI.Graphics;

namespace Gloopvale.Tests.Screens;

public sealed class LevelBoxTests : IDisposable
{
    private readonly LevelScreens m_screens = new();

    public void Dispose()
    {
        // Quality belongs to the render module and not to the box under test, so it is set back to
        // High before the screens go.
        RenderModule.Current.Quality = QualityLevel.High;
        m_screens.Dispose();
    }

    private BoxCollectionGameplayUI Coins => m_screens.Hud.coinCollectionGameplayUI!;

    [Fact]
    public void A_count_of_0_hides_the_box_and_one_without_a_mouth_shows_at_once()
    {
        // Without a mouth position no coin flies, so the count is drawn within the call.
        Coins.UpdateCollectionProgress(Sprites.Coin, 3, null);
        Assert.True(Coins.SceneObject.ActiveSelf);
        Assert.Equal("3", Coins.collectedText!.Text);

        // A count of 0 wins over the mouth position: the box closes and the text changes at once,
        // with no flight to wait for.
        Coins.UpdateCollectionProgress(Sprites.Coin, 0, m_screens.Run.Manager.player!.mouthPosition);
        Assert.False(Coins.SceneObject.ActiveSelf);
        Assert.Equal("0", Coins.collectedText.Text);
    }

    [Theory]
    [InlineData(QualityLevel.High, true)]
    [InlineData(QualityLevel.Low, false)]
    public void A_coin_from_the_mouth_counts_on_landing_and_grows_on_the_way_except_at_the_lowest_quality(QualityLevel quality, bool grows)
    {
        RenderModule.Current.Quality = quality;
        // The first call puts 1 on show without a flight, so the second leaves exactly one active
        // child; Single fails on none or on two.
        Coins.UpdateCollectionProgress(Sprites.Coin, 1, null);
        Coins.UpdateCollectionProgress(Sprites.Coin, 2, m_screens.Run.Manager.player!.mouthPosition);
        var flying = Coins.effectParent!.Children.Single(c => c.SceneObject.ActiveSelf);

        // A growing coin starts at scale 0, while at Low it has its full size from the start.
        Assert.Equal(grows ? 0f : 1f, flying.LocalScale.X);
        // The landing falls between 0.5 and 1 second: the old count still stands at the first
        // check, and at the second the new one is in and the coin is gone.
        m_screens.Seconds(0.5);
        Assert.Equal("1", Coins.collectedText!.Text);
        m_screens.Seconds(0.5);
        Assert.Equal("2", Coins.collectedText.Text);
        Assert.False(flying.IsAlive());
    }

    [Theory]
    [InlineData(0, 1)]
    [InlineData(4, 1)]
    [InlineData(3, 3)]
    public void The_blind_box_takes_only_tiers_1_to_3(int tier, int shown)
    {
        var box = m_screens.Hud.winStreakBonusVisual!;

        box.Init(tier);

        // Tiers 0 and 4 are outside the range and get the tier 1 sprites. Here everything except 3
        // falls to that default, so a data row for tier 2 would need its own arm.
        Assert.Same(shown switch { 3 => box.upperTier3, _ => box.upperTier1 }, box.upper!.Sprite);
        Assert.Same(shown switch { 3 => box.middleTier3, _ => box.middleTier1 }, box.middle!.Sprite);
    }

    [Theory]
    [InlineData(0, 0f, false, false, "streak_0")]
    [InlineData(2, 0.68f, true, false, "streak_2")]
    [InlineData(3, 1f, true, true, "streak_3")]
    [InlineData(5, 0f, false, false, "streak_1")]
    [InlineData(-1, 0f, false, false, "streak_1")]
    public void The_win_streak_bar_fills_by_steps_and_leaves_its_picture_for_other_values(int streak, float fill, bool first, bool second, string picture)
    {
        var bar = new SceneObject("Streak").AddComponent<BoxWinStreak>();
        (bar.winStreakTier0Sprite, bar.winStreakTier1Sprite, bar.winStreakTier2Sprite, bar.winStreakTier3Sprite) =
            (Sprites.Get("streak_0"), Sprites.Get("streak_1"), Sprites.Get("streak_2"), Sprites.Get("streak_3"));
        (bar.dashBlackSprite, bar.dashGreenSprite) = (Sprites.Get("dash_black"), Sprites.Get("dash_green"));
        UiImage Image(string name) => UiRect.Create(name, null).SceneObject.AddComponent<UiImage>();
        (bar.winStreakImage, bar.progressFill, bar.dash0, bar.dash1) = (Image("Tier"), Image("Fill"), Image("Dash 0"), Image("Dash 1"));
        // The picture starts as tier 1, so finding streak_1 after 5 or -1 means InitData left it
        // alone. The fill and the dashes are still set for those values, to empty and black.
        bar.winStreakImage.Sprite = bar.winStreakTier1Sprite;

        bar.InitData(streak);

        Assert.Equal(picture, bar.winStreakImage.Sprite!.Name);
        Assert.Equal(fill, bar.progressFill.FillAmount, 4);
        Assert.Equal(first ? "dash_green" : "dash_black", bar.dash0.Sprite!.Name);
        Assert.Equal(second ? "dash_green" : "dash_black", bar.dash1.Sprite!.Name);
    }

    [Fact]
    public void The_hud_shows_while_a_level_is_entered_and_hides_when_its_result_comes()
    {
        Assert.True(m_screens.Hud.SceneObject.ActiveSelf);
        Assert.Equal("Level 1", m_screens.Hud.stageTitle!.Text);

        // The HUD hides within the Raise call, so no frame is advanced before the check.
        m_screens.Channels.enterGamePlay.Raise(new CompleteStageParameter());
        Assert.False(m_screens.Hud.SceneObject.ActiveSelf);
    }

    [Fact]
    public void The_loading_cover_shows_while_a_level_ends_and_goes_after()
    {
        var cover = m_screens.Menu.m_loadingPanel!;
        m_screens.Channels.endStage.Raise();
        m_screens.Run.Host.Advance(1);
        Assert.True(cover.SceneObject.ActiveSelf);

        m_screens.Seconds(1.5);
        Assert.False(cover.SceneObject.ActiveSelf);
    }
}
