/*
 * Runs LocalAds with a PlainAdPresenter as its card, inside a DesktopHost on a FakeWindow, and
 * checks what the player sees and can tap. Time comes from a manual clock that Frames advances by
 * a sixtieth of a second before each step, so the countdown takes simulated seconds. Advert events
 * are collected in m_events in the order they are raised, and taps go through the host's input and
 * the UI as real ones would.
 */
using System.Numerics;
using Puddle.Desktop.Hosting;
using Puddle.Desktop.Services;
using Puddle.Desktop.Tests.Hosting;
using Puddle.Scenes;
using Puddle.Services.Ads;
using Puddle.Timing;
using Puddle.UI;
using Puddle.UI.Controls;
using Puddle.UI.Graphics;

namespace Puddle.Desktop.Tests.Services;

/// <summary>The advert card on the UI, driven by the local adverts and tapped with the mouse.</summary>
public sealed class PlainAdPresenterTests : IDisposable
{
    private readonly ManualFrameClock m_clock = new();
    private readonly DesktopHost m_host;
    private readonly PlainAdPresenter m_card = new();
    private readonly LocalAds m_ads;
    private readonly List<string> m_events = [];

    public PlainAdPresenterTests()
    {
        var options = new EngineOptions
        {
            FrameClock = m_clock,
            Scenes = [new SceneDefinition("Main", 0, _ => { })],
            FirstScene = "Main",
        };
        m_host = new DesktopHost(() => new FakeWindow(), options);
        m_ads = new LocalAds(m_card, bannerEnabled: true);
        m_ads.Hidden += (_, _) => m_events.Add("hidden");
        m_ads.RewardReceived += _ => m_events.Add("reward");
    }

    public void Dispose() => m_host.Dispose();

    [Fact]
    public void The_card_covers_the_game_counts_down_from_3_and_closes_by_its_button_once_watched()
    {
        var taps = 0;
        var game = UiCanvas.CreateRoot("Game").Rect;
        // Stretched over the whole canvas, so a tap anywhere counts unless something above it
        // takes the tap.
        var play = UiRect.Create("Play", game).Stretch();
        play.SceneObject.AddComponent<UiImage>();
        play.SceneObject.AddComponent<UiButton>().Clicked.AddListener(() => taps++);

        m_ads.Load(AdFormat.Rewarded, "unit");
        Frames(2);
        m_ads.Show(AdFormat.Rewarded, "unit", "refill");
        var shown = new List<string>();
        // Runs until the close button exists and is active, with a cap of 300 frames, or five
        // simulated seconds, so a card that never finishes fails the test and does not hang it.
        for (var i = 0; i < 5 * 60 && m_card.CloseButton is not { SceneObject.ActiveSelf: true }; i++)
        {
            Frames(1);
            // The text is recorded when it changes, not on each frame, which reduces the countdown
            // to its distinct steps.
            if (m_card.IsOpen && (shown.Count == 0 || shown[^1] != m_card.SecondsText))
            {
                shown.Add(m_card.SecondsText);
            }
        }

        Assert.Equal(["3", "2", "1", ""], shown);
        // This tap lands on the card, over the game's button: it must neither reach the game nor
        // close the card.
        Tap(new Vector2(540f, 960f));
        Assert.Equal(0, taps);
        Assert.True(m_card.IsOpen);

        Tap(UiSpace.ScreenCenterOf((UiRect)m_card.CloseButton!.Transform));
        Frames(2);
        Assert.False(m_card.IsOpen);
        // The reward has to come before the hidden event, and each exactly once.
        Assert.Equal(["reward", "hidden"], m_events);

        Tap(new Vector2(540f, 960f));
        Assert.Equal(1, taps);
    }

    [Fact]
    public void The_banner_is_a_strip_of_its_height_along_the_bottom()
    {
        m_ads.CreateBanner("banner", BannerPosition.Bottom);
        m_ads.ShowBanner("banner");
        Frames(2);

        var strip = UiModule.Current.RaycastTop(new Vector2(540f, 100f));
        Assert.NotNull(strip);
        Assert.Equal("Banner", strip.Value.Graphic.Name);
        // Canvas y grows upwards from the bottom edge, so this point lies 20 units above the strip
        // and must hit nothing.
        Assert.Null(UiModule.Current.RaycastTop(new Vector2(540f, LocalAds.BannerCanvasHeight + 20f)));

        m_ads.HideBanner("banner");
        Frames(1);
        Assert.Null(UiModule.Current.RaycastTop(new Vector2(540f, 100f)));
    }

    private void Frames(int n)
    {
        for (var i = 0; i < n; i++)
        {
            m_clock.Advance(1.0 / 60.0);
            m_host.Step();
        }
    }

    private void Tap(Vector2 at)
    {
        // The pointer is first moved there unpressed, then pressed and released, with a frame for
        // the UI to see each state.
        foreach (var down in new[] { false, true, false })
        {
            m_host.Input.FeedPointer(at, down);
            Frames(1);
        }
    }
}
