/*
 * Follows a reward through the popup that lifts a clone of its view to a show point, may offer to
 * double it, and then flies it to a target. Init starts the show move; the buttons appear when it
 * ends, and a press starts the end move, after which the popup deactivates itself. The popup
 * shares its reward model with the save run, so a granted double can be read from PlayerData.
 * Every wait is made by advancing the run's host.
 */
using System.Numerics;
using Gloopvale.Config;
using Gloopvale.Tests.Data;
using Gloopvale.Tests.Theme;
using Gloopvale.Theme;
using Gloopvale.UI;
using Puddle.Scenes;
using Puddle.Timing;
using Puddle.UI;
using Puddle.UI.Graphics;

namespace Gloopvale.Tests.Screens.FlyIn;

public sealed class PopupTweenRewardTests : IDisposable
{
    private readonly SaveRun m_run = new();
    private readonly PopupTweenReward m_popup;
    private readonly UiRect m_view;
    private readonly UiRect m_target;

    public PopupTweenRewardTests()
    {
        KitAssets.Install();
        var screen = Kit.Screen("Menu");
        m_view = UiRect.Create("Reward", screen.Rect);
        m_view.Place(new Vector2(0.5f), new Vector2(0.5f), new Vector2(0.5f), new Vector2(0f, -600f), new Vector2(160f));
        var text = UiRect.Create("Amount", m_view).SceneObject.AddComponent<UiLabel>();
        text.Text = "x100";
        m_target = UiRect.Create("Coins", screen.Rect);
        m_target.Place(new Vector2(0f, 1f), new Vector2(0f, 1f), new Vector2(0.5f), new Vector2(140f, -120f), new Vector2(90f));
        m_popup = PopupTweenReward.Create(screen.Rect);
        // Grants must reach the same player data that the tests read, so the popup is given the
        // run's own model.
        m_popup.m_rewardModel = m_run.Reward;
        m_run.Game.Host.Advance();
    }

    public void Dispose() => m_run.Dispose();

    [Fact]
    public void Without_a_double_the_close_button_shows_after_the_show_move_and_a_press_flies_the_clone_home()
    {
        var done = 0;
        m_popup.Init(Coins(100), m_view.SceneObject, m_target, () => done++, canX2: false);
        var clone = m_popup.m_cloned!;
        Assert.Equal(m_view.Position, clone.Transform.Position);

        // After one frame the show move is still under way, so no button may be visible yet.
        Host.Advance();
        Assert.False(Shown(m_popup.m_btnClose));
        Host.AdvanceUntil(() => Shown(m_popup.m_btnClose), 3, "the close button");
        Assert.Equal(m_popup.m_showPoint!.Position, clone.Transform.Position);
        Assert.False(Shown(m_popup.m_btnX2Reward) || Shown(m_popup.m_btnSkipX2));

        m_popup.m_btnClose!.Clicked.Invoke();
        // Two frames are enough for the press to hide the button and for the clone to leave the
        // show point.
        Host.Advance(2);
        Assert.False(Shown(m_popup.m_btnClose));
        Assert.NotEqual(m_popup.m_showPoint.Position, clone.Transform.Position);
        Host.AdvanceUntil(() => !m_popup.SceneObject.ActiveSelf, 3, "the end move");

        Assert.Equal(1, done);
        Assert.False(clone);
        Assert.InRange(m_popup.m_imgBackground!.Color.A, 0f, 0.05f);
    }

    [Theory]
    [InlineData(IDs.RwType.r_Currency, IDs.c_Coin, 100, "x200")]
    [InlineData(IDs.RwType.r_InfLiveDuration, 0, 1800, "1h")]
    public void A_double_is_granted_again_as_x2_reward_shown_on_the_clone_and_flies_a_second_later(IDs.RwType type, int id, int value, string shown)
    {
        // Taken before Init, so the later comparison covers everything the popup grants.
        var coins = m_run.PlayerData.hardCurrency;
        var infinite = m_run.PlayerData.infEnergyTime;
        m_popup.Init(new RewardConfig(type, id, value), m_view.SceneObject, m_target, null, canX2: true);
        var clone = m_popup.m_cloned!;

        Host.AdvanceUntil(() => Shown(m_popup.m_btnX2Reward), 3, "the x2 button");
        var offered = GameTime.Time;
        Assert.False(Shown(m_popup.m_btnClose) || Shown(m_popup.m_btnSkipX2));
        Host.AdvanceUntil(() => Shown(m_popup.m_btnSkipX2), 3, "the skip button");
        // The skip button comes 2 s after the x2 button, which stands alone until then.
        Assert.Equal(2.0, GameTime.Time - offered, 0.05);

        m_popup.m_btnX2Reward!.Clicked.Invoke();
        var pressed = clone.Transform.Position;
        // The clone rests for a second after the press so the doubled text can be read: still at
        // 0.9 s, moving by 1.2 s.
        Host.AdvanceSeconds(0.9);
        Assert.Equal(pressed, clone.Transform.Position);
        Assert.Equal(shown, clone.GetComponentInChildren<UiLabel>()!.Text);
        // Just one more value is granted, 100 and not 200, since the first is not the popup's to
        // give. The infinite lives case must leave the coins alone.
        Assert.Equal(type == IDs.RwType.r_Currency ? coins + value : coins, m_run.PlayerData.hardCurrency);
        Assert.True(type == IDs.RwType.r_Currency || m_run.PlayerData.infEnergyTime > infinite);
        Host.AdvanceSeconds(0.3);
        Assert.NotEqual(pressed, clone.Transform.Position);
    }

    [Theory]
    [InlineData(0, 1f)]
    [InlineData(2, 2f)]
    public void The_show_move_scales_the_clone_when_asked_and_the_background_stays_below_its_cap(int showScale, float reached)
    {
        m_popup.m_showScale = showScale;
        m_popup.Init(Coins(5), m_view.SceneObject, m_target, null, canX2: false);
        var darkest = 0f;
        Host.AdvanceUntil(() =>
        {
            // The background's alpha changes during the move, so its highest value is gathered
            // along the way and not read at the end.
            darkest = MathF.Max(darkest, m_popup.m_imgBackground!.Color.A);
            return Shown(m_popup.m_btnClose);
        }, 3, "the show move's end");

        Assert.Equal(reached, m_popup.m_cloned!.Transform.LocalScale.X, 3);
        Assert.InRange(darkest, 0.9f, PopupTweenReward.BACKGROUND_ALPHA);
    }

    private Puddle.Testing.HeadlessHost Host => m_run.Game.Host;

    private static RewardConfig Coins(int value) => new(IDs.RwType.r_Currency, IDs.c_Coin, value);

    /// <summary>
    /// A missing button counts as hidden, and so does one whose parent is inactive.
    /// </summary>
    private static bool Shown(Component? button) => button is { SceneObject.ActiveInHierarchy: true };
}
