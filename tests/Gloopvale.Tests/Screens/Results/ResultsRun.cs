using Cindrals.Runtime.SDKs;
using Gloopvale.Ads;
using Gloopvale.Data;
using Gloopvale.Scenes;
using Gloopvale.Screens.Menu;
using Gloopvale.Screens.Results;
using Gloopvale.Tests.Ads;
using Gloopvale.Tests.Gameplay;
using Gloopvale.Tests.Theme;
using Puddle.Assets;
using Puddle.Scenes;
using Puddle.Services;
using Puddle.Services.Ads;
using Puddle.Testing;
using Puddle.UI;
using Puddle.UI.Events;

namespace Gloopvale.Tests.Screens.Results;

/// <summary>
/// The main scene's level hub headless with the result screens on its channels, the menu root, an advert card the
/// player watches out, and a mouse that taps through the real hit-testing; what the channels carried is recorded.
/// </summary>
internal sealed class ResultsRun : IDisposable
{
    public ResultsRun()
    {
        Card = new AdsRig.ClosingCard(0);
        Game = new GameRun(theme: true, services: s => s.With(ads: new LocalAds(Card, false)));
        Host.Engine.Scenes.Register(MainGame.HubOnly);
        Host.Engine.Scenes.Load(MainGame.Name);
        Host.Advance(2);
        Channels = Host.Find("Channels")!.GetComponent<SceneChannels>()!.channels;
        Manager = Host.Find("StageManager")!.GetComponent<StageManager>()!;
        Menu = MenuUI.Build();
        var audio = AssetLibrary.Current.LoadAsync<AudioLibrary>(AudioManager.LIBRARY_KEY).WaitForCompletion();
        Router = StageCompletePanel.Build(new ResultsContext(Channels, SceneObject.FindFirst<GameplayUI>(), Manager, SaveDataCollection.Instance.player, audio));
        Lose = SceneObject.FindFirst<StageLosePanel>(includeInactive: true)!;
        Channels.completeStage.Subscribe(Completed.Add);
        Channels.retryStage.Subscribe(Retried.Add);
        Channels.endStage.Subscribe(() => Ended++);
        Mouse = new ScriptedPointer().Install();

        var ads = AdsManager.instance!;
        ads.InitMaxSDK(IDsConfig.Instance.GetPlatformIDs(IDsConfig.Platform.Android));
        Host.AdvanceUntil(() => ServiceSet.Current!.Ads.IsReady(AdFormat.Rewarded, ads.RewardedAdUnitId), 5, "the first rewarded ad");
    }

    public GameRun Game { get; }

    public HeadlessHost Host => Game.Host;

    public AdsRig.ClosingCard Card { get; }

    public LevelChannels Channels { get; }

    public StageManager Manager { get; }

    public MenuUI Menu { get; }

    public StageCompletePanel Router { get; }

    public WinPanel Win => Router.winPanel!;

    public RetryPanel Retry => Router.retryPanel!;

    public StageLosePanel Lose { get; }

    public ScriptedPointer Mouse { get; }

    public PlayerData Player => SaveDataCollection.Instance.player.data;

    public List<CompleteStageParameter> Completed { get; } = [];

    public List<LoadStageParameter> Retried { get; } = [];

    public int Ended { get; private set; }

    /// <summary>Loads a level, starts it and runs until the slime plays, with the coins it has eaten.</summary>
    public void Play(LevelDefinition level, int stageIndex = 0, int coins = 0)
    {
        var request = new LoadStageParameter { stageIndex = stageIndex, levelDefinition = level };
        var loaded = false;
        Channels.completeloadStage.Subscribe(_ => loaded = true);
        Channels.loadStage.Raise(request);
        Host.AdvanceUntilReal(() => loaded, "the stage to be built");
        Channels.startStage.Raise();
        Host.Advance(2);
        Manager.player!.coinCollected = coins;
    }

    /// <summary>Wins the level with this many seconds left and runs through the logo to the win panel.</summary>
    public void WinWith(int secondsLeft)
    {
        Manager.stageTimer.Value = secondsLeft;
        Manager.OnMissionSetComplete();
        Host.AdvanceSeconds(StageCompletePanel.LOGO_SECONDS + StageCompletePanel.LOGO_FADE_SECONDS + 0.1);
    }

    /// <summary>Lets the level's time run out and runs until the lose panel shows.</summary>
    public void TimeOut()
    {
        Manager.stageTimer.Value = 1;
        Host.AdvanceSeconds(1.2);
    }

    /// <summary>Taps the one visible kit button with this word.</summary>
    public void Tap(SceneObject within, string word) => Tap((UiRect)KitStage.ButtonLabelled(within, word).Transform);

    public void Tap(UiRect rect) => Gloopvale.Tests.Theme.KitStage.Tap(Host, Mouse, rect);

    /// <summary>Long enough for the advert card's countdown, the reward's delay and what follows it.</summary>
    public void WatchAd() => Host.AdvanceSeconds(5.5);

    public void Dispose() => Game.Dispose();

    public static LevelDefinition Level(int seconds, bool coin = false) => LevelRun.Level(seconds, coin);
}
