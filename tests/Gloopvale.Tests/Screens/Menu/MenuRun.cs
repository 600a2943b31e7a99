using Gloopvale.Analytics;
using Gloopvale.Data;
using Gloopvale.Scenes;
using Gloopvale.Screens.Menu;
using Gloopvale.Screens.Pages;
using Gloopvale.Screens.Rewards;
using Gloopvale.Tests.Ads;
using Gloopvale.UI;
using Orvane.Gloopvale;
using Puddle;
using Puddle.Input;
using Puddle.Scenes;
using Puddle.Services.Ads;
using Puddle.Testing;
using Puddle.UI;
using Puddle.UI.Events;

namespace Gloopvale.Tests.Screens.Menu;

/// <summary>
/// The game's main scene headless as the window opens it, on a save of its own (the player record given as stored
/// JSON), with the menu root and a mouse that taps through the real hit-testing; what the level channels carried is
/// recorded.
/// </summary>
internal sealed class MenuRun : IDisposable
{
    /// <param name="player">The stored player record, read over the first-use values (<c>{"stage":2}</c> is Level 3).</param>
    public MenuRun(string player)
    {
        Card = new AdsRig.ClosingCard(0);
        Game = new GameRun(theme: true, services: s => s.With(ads: new LocalAds(Card, false)));
        App.Preferences.SetString("Player", player);
        Host.Engine.Scenes.Register(MainGame.Definition);
        Host.Engine.Scenes.Load(MainGame.Name);
        Host.Advance(2);
        Channels = Host.Find("Channels")!.GetComponent<SceneChannels>()!.channels;
        Manager = Host.Find("StageManager")!.GetComponent<StageManager>()!;
        Channels.loadStage.Subscribe(Loads.Add);
        Channels.completeStage.Subscribe(Wins.Add);
        Mouse = new ScriptedPointer().Install();
        if (MenuUI.Instance is { } menu)
        {
            menu.onMainMenuReady += ready => ReadyCount += ready ? 1 : 0;
        }

        Host.AdvanceUntil(() => TrackerController.Instance is { firebaseIsReady: true }, 2, "the analytics sender");
    }

    public GameRun Game { get; }

    public HeadlessHost Host => Game.Host;

    public AdsRig.ClosingCard Card { get; }

    public LevelChannels Channels { get; }

    public StageManager Manager { get; }

    public ScriptedPointer Mouse { get; }

    public MenuUI Menu => MenuUI.Instance!;

    public TweenFXManager FX => Menu.tweenFXManager!;

    public PageCampaign Main => (PageCampaign)Menu.PageMain!.content!;

    public PlayerData Player => SaveDataCollection.Instance.player.data;

    public List<LoadStageParameter> Loads { get; } = [];

    public List<CompleteStageParameter> Wins { get; } = [];

    /// <summary>How often the menu has said its home screen is ready.</summary>
    public int ReadyCount { get; private set; }

    /// <summary>Runs until the menu has said its home screen is ready <paramref name="times"/> times in all.</summary>
    public void UntilHomeReady(int times = 1, double seconds = 8) =>
        Host.AdvanceUntil(() => ReadyCount >= times, seconds, "the home screen to be ready");

    public void Seconds(double seconds) => Host.AdvanceSeconds(seconds);

    /// <summary>Taps a rect at its centre on screen: move there, press for a frame, release.</summary>
    public void Tap(UiRect rect) => Gloopvale.Tests.Theme.KitStage.Tap(Host, Mouse, rect);

    /// <summary>One press of the back key (Escape).</summary>
    public void Back()
    {
        InputModule.Current.FeedKey(Key.Escape, true);
        Host.Advance(1);
        InputModule.Current.FeedKey(Key.Escape, false);
        Host.Advance(1);
    }

    /// <summary>Closes what the menu opened by itself (the day's reward, an offer) as a player would, one back a panel.</summary>
    public void CloseOpenedPanels()
    {
        for (var i = 0; i < 5 && Menu.TopPanel is { } top; i++)
        {
            top.Back();
            Seconds(0.8);
        }
    }

    /// <summary>
    /// A tap opens the chest; once its rewards are out, passing on the doubling (or, with none offered, a tap to
    /// continue) closes it, and this waits for them to fly home and for the dimmer's flash, which takes taps, to fade.
    /// </summary>
    public void CloseChest(PopupRewardChest chest)
    {
        Tap((UiRect)chest.Transform);
        Seconds(2.5);
        Tap((UiRect)(chest.m_btnSkipX2 is { SceneObject.ActiveInHierarchy: true } skip ? skip : chest.btnBack!).Transform);
        Seconds(0.6);
        Assert.False(chest.SceneObject.ActiveSelf);
        Host.AdvanceUntil(() => !FX.Processing, 10, "the rewards' flight");
        Host.AdvanceUntil(() => Menu.DimmerOverlay is not { SceneObject.ActiveSelf: true }, 2 * MenuUI.FLASH_SECONDS + 1, "the dimmer's fade");
    }

    public void Dispose() => Game.Dispose();
}
