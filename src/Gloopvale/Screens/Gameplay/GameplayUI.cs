using System.Globalization;
using Gloopvale.Ads;
using Gloopvale.Data;
using Gloopvale.UI;
using Puddle.Channels;
using Puddle.Input;
using Puddle.Scenes;
using Puddle.UI;
using Puddle.UI.Controls;
using Puddle.UI.Graphics;

namespace Gloopvale;

/// <summary>
/// The in-level HUD's root: the level's title, the countdown, the mission cards, the booster row, the experience
/// bar, the coin and collection boxes and the pause button. It shows while a level is entered and hides when the
/// level's result comes; the back key (and the pause button) ask for the pause panel.
/// </summary>
public partial class GameplayUI : Component
{
    private static GameplayUI? m_Instance;

    public EventChannel<CompleteStageParameter?>? enterGameplay;
    public EventChannel<LoadStageParameter>? completeLoadStageEvent;
    public EventChannel<LoadStageParameter>? openPanelInGamePauseEvent;
    public UiGroup? hidablePanel;
    public TimerBox? timerBox;
    public UiLabel? stageTitle;
    public StageManager? stageManager;
    public BoxCollectionGameplayUI? boxCollectionGameplayUI;
    public BoxCollectionGameplayUI? coinCollectionGameplayUI;
    public BlindBoxAnimation? winStreakBonusVisual;
    public UiRect? boosterBox;
    public UiRect? boosterBoxPosNoBanner;
    public UiRect? boosterBoxPosBanner;
    public BoosterBtn? btnBoosterSize;
    public BoosterBtn? btnBoosterMagnet;
    public BoosterBtn? btnBoosterNavigation;
    public BoosterBtn? btnBoosterFreeze;
    public LoadStageParameter? loadStageParameter;

    /// <summary>The whole HUD's group (the developer key H hides it all).</summary>
    public UiGroup? canvasGroup;
    public MissionBox? missionBox;
    public TouchJoystick? joystick;
    public PlayerExpBar? expBar;
    public PlayerWordEffectSpawner? wordSpawner;
    public BoosterTutorial? boosterTutorial;
    public StartStagePanel? startStagePanel;

    /// <summary>The slime's praise words, which the word spawner shows.</summary>
    public EventChannel<string>? m_wordChannel;

    /// <summary>The HUD of the running scene, or none.</summary>
    public static GameplayUI? Instance => m_Instance.IsAlive() ? m_Instance : null;

    /// <summary>The booster buttons by index: 0 size, 1 magnet, 2 navigation, 3 freeze.</summary>
    public IEnumerable<BoosterBtn> BoosterButtons =>
        new[] { btnBoosterSize, btnBoosterMagnet, btnBoosterNavigation, btnBoosterFreeze }.OfType<BoosterBtn>();

    /// <summary>The level has been entered (no record: show) or left (a result: hide).</summary>
    public void OnEnterGameplay(CompleteStageParameter? record) => SceneObject.SetActive(record is null);

    /// <summary>A level has been built: its time, its title, and the booster row unless it is a coin level.</summary>
    public void OnStageLoad(LoadStageParameter request)
    {
        ArgumentNullException.ThrowIfNull(request);
        loadStageParameter = request;
        var level = request.levelDefinition;
        var adGroup = SaveDataCollection.Instance.player.data.currentUserAttributionGroupIndex == 1;
        timerBox?.InitTimer(level?.GetDurationInSeconds(adGroup) ?? 0, level?.isCoinLevel ?? false);
        if (stageTitle is not null)
        {
            stageTitle.Text = "Level " + (request.stageIndex + 1).ToString(CultureInfo.InvariantCulture);
        }

        boosterBox?.SceneObject.SetActive(level is not { isCoinLevel: true });
    }

    /// <summary>Asks for the pause panel with the level being played.</summary>
    public void OpenPauseMenu()
    {
        if (loadStageParameter is { } request)
        {
            openPanelInGamePauseEvent?.Raise(request);
        }
    }

    /// <summary>The booster row stands above the banner while one shows.</summary>
    public void OnBannerShowed(bool shown)
    {
        if (boosterBox is not null && (shown ? boosterBoxPosBanner : boosterBoxPosNoBanner) is { } place)
        {
            boosterBox.Position = place.Position;
        }
    }

    /// <summary>Hides or shows the parts the intro hides.</summary>
    public void HideIngameUI(bool hidden)
    {
        if (hidablePanel is not null)
        {
            hidablePanel.Alpha = hidden ? 0f : 1f;
        }
    }

    protected override void OnWake()
    {
        m_Instance = this;
        enterGameplay?.Subscribe(OnEnterGameplay);
        completeLoadStageEvent?.Subscribe(OnStageLoad);

        // The intro stays inactive between levels, so the built level reaches it through the HUD.
        if (startStagePanel is not null)
        {
            completeLoadStageEvent?.Subscribe(startStagePanel.OnStageLoad);
        }

        if (wordSpawner is not null)
        {
            m_wordChannel?.Subscribe(wordSpawner.SpawnWord);
        }
    }

    protected override void OnStart()
    {
        SceneObject.SetActive(false);
        if (AdsManager.instance is { } ads)
        {
            ads.onBannerShowed += OnBannerShowed;
        }
    }

    protected override void OnEnable() => OnBannerShowed(AdsManager.instance?.isBannerShowing ?? false);

    protected override void OnFrame()
    {
        var input = InputModule.Current;

        // Under a menu root the root answers the back key, so that one press does one thing.
        if (input.BackPressed && Screens.Menu.MenuUI.Instance is null)
        {
            OpenPauseMenu();
        }

        if (input.WasKeyPressed(Key.H) && canvasGroup is not null)
        {
            canvasGroup.Alpha = 1f - canvasGroup.Alpha;
        }

        if (input.WasKeyPressed(Key.F) && hidablePanel is not null)
        {
            hidablePanel.Alpha = 1f - hidablePanel.Alpha;
        }
    }

    protected override void OnDestroy()
    {
        enterGameplay?.Unsubscribe(OnEnterGameplay);
        completeLoadStageEvent?.Unsubscribe(OnStageLoad);
        if (startStagePanel is not null)
        {
            completeLoadStageEvent?.Unsubscribe(startStagePanel.OnStageLoad);
        }

        if (wordSpawner is not null)
        {
            m_wordChannel?.Unsubscribe(wordSpawner.SpawnWord);
        }

        if (AdsManager.instance is { } ads)
        {
            ads.onBannerShowed -= OnBannerShowed;
        }

        if (ReferenceEquals(m_Instance, this))
        {
            m_Instance = null;
        }
    }
}
