using System.Collections;
using Gloopvale.Ads;
using Gloopvale.Config;
using Gloopvale.Data;
using Gloopvale.Screens.Counters;
using Gloopvale.Screens.Pages;
using Gloopvale.Screens.Rewards;
using Gloopvale.Theme;
using Gloopvale.UI;
using Orvane.Gloopvale;
using Puddle.Channels;
using Puddle.Input;
using Puddle.Maths;
using Puddle.Scenes;
using Puddle.Timing;
using Puddle.Tweening;
using Puddle.UI.Graphics;
using Vessik;
using Vessik.Data.JObject;
using Vessik.UI;

namespace Gloopvale.Screens.Menu;

/// <summary>
/// The root of every menu screen and the locator through which other screens reach the menu: its panel stack and
/// queue, the home screen with its five tab pages, the counters, the avatar and the settings, the reward fly-ins.
/// It hides the home screen during a level and, back from one, lets every saved change fly into its counter,
/// spawns the chests earned and runs the automatic popups. The back key backs out of the top panel.
/// </summary>
public partial class MenuUI : PanelRoot
{
    /// <summary>The menu's canvas sorts over the level's result panels, so the shop opens above them.</summary>
    public const int SORTING_ORDER = 150;

    /// <summary>Seconds before a chest spawns once the home screen is idle.</summary>
    public const float CHEST_SPAWN_DELAY = 0.7f;

    /// <summary>The level below which levels start without the menu.</summary>
    public const int LEVEL_MENU = 3;

    /// <summary>The banner's height, reserved at the bottom of the safe area while it shows.</summary>
    public const float BANNER_HEIGHT = 158f;

    /// <summary>Volume of the menu's music.</summary>
    public const float MENU_MUSIC_VOLUME = 0.25f;

    /// <summary>The dimmer's flash after rewards start flying: its alpha, the wait and the fade, in seconds.</summary>
    public const float FLASH_ALPHA = 0.9f;

    public const float FLASH_SECONDS = 1f;

    private static MenuUI? m_Instance;

    public Database? database;
    public StageManager? m_stageManager;
    public SkinPreviewer? m_skinPreviewer;
    public TweenFXManager? tweenFXManager;

    /// <summary>Takes every tap while the home screen plays its fly-ins and chest spawns; it lies under the panels.</summary>
    public SceneObject? m_menuBlocker;

    public CurrencyView? m_coinView;
    public CurrencyView? m_liveView;
    public JustButton? m_btnSetting;
    public Avatar m_avatar = new();

    /// <summary>The home screen: it counts as visible exactly while this view is active in the hierarchy.</summary>
    public HorizontalSnapScrollView? m_mainMenuScrollView;

    public List<Page> m_tabContents = [];

    public EventChannel<CompleteStageParameter?>? enterGameplay;
    public EventChannel<bool>? loadingScreen;
    public EventChannel m_eventOpenSetting = new();
    public EventChannel<LoadStageParameter>? m_eventOpenInGamePause;
    public EventChannel<BuyItemParameter>? m_evenBuyItem;

    public PanelController? m_panelSetting;
    public PanelInGamePause? m_panelInGamePause;
    public PopupStartGame? m_popupStartGame;
    public PopupBuyItem? m_popupBuyItem;
    public PopupRewardChest? m_popupRewardGift;
    public PopupRewardChest? m_popupRewardTop;
    public PopupRewardChest? m_popupRewardSecond;
    public PopupRewardChest? m_popupRewardThird;
    public PopupReward? m_popupReward;
    public PanelController? m_popupEditUserName;

    /// <summary>The shop panel (a template whose copy is pushed) for where the home screen's Shop tab is not at hand.</summary>
    public PanelController? m_panelShop;

    public PanelController? m_popupRefillLive;
    public PanelController? m_panelEditProfile;

    /// <summary>Raised with the tab the home screen snapped to.</summary>
    public Action<SnapScrollPage.Tab>? onPageChanged;

    /// <summary>True once the home screen is idle after a load; false when a loading screen shows or it is hidden.</summary>
    public Action<bool>? onMainMenuReady;

    /// <summary>The player has entered a level in this run.</summary>
    public bool m_playedOnce;

    /// <summary>The full-window cover while the menu or a level loads.</summary>
    public LoadingPanel? m_loadingPanel;

    /// <summary>The whole home screen (background, pages, top bar and tabs), shown and hidden with the level.</summary>
    public SceneObject? m_home;

    private bool m_subscribed;

    /// <summary>The single menu root, or none.</summary>
    public static MenuUI? Instance => m_Instance.IsAlive() ? m_Instance : null;

    public CurrencyView? CoinView => m_coinView;

    public CurrencyView? LiveView => m_liveView;

    public Page? PageMain => FindPage(SnapScrollPage.Tab.Main);

    public Page? PageSkin => FindPage(SnapScrollPage.Tab.Skin);

    public Page? PageLeaderboard => FindPage(SnapScrollPage.Tab.Leaderboard);

    public DataConfigCollection DataConfig => DataConfigCollection.Instance;

    public SaveDataCollection SaveData => SaveDataCollection.Instance;

    /// <summary>The home screen is up (no level is being played).</summary>
    public bool HomeVisible => m_mainMenuScrollView is { } view && view.SceneObject.ActiveInHierarchy;

    protected override Color DimmerColor => Palette.Dimmer;

    private PlayerData Player => SaveData.player.data;

    public void ShowPanelSetting() => PushPanelToTop(ref m_panelSetting);

    /// <summary>Pushes the pause panel over the top panel and gives it.</summary>
    public PanelInGamePause? ShowPanelIngamePause() => PushPanelToTop(ref m_panelInGamePause);

    /// <summary>Pushes the level-start popup over the top panel and gives it.</summary>
    public PopupStartGame? ShowPopupStartGame() => PushPanelToTop(ref m_popupStartGame);

    /// <summary>Pushes the buy offer over the top panel, set up from the request.</summary>
    public PopupBuyItem? ShowPopupBuyItem(BuyItemParameter parameter)
    {
        ArgumentNullException.ThrowIfNull(parameter);
        var popup = PushPanelToTop(ref m_popupBuyItem);
        popup?.Init(parameter);
        return popup;
    }

    public void ShowPopupRefillLive() => PushPanelToTop(ref m_popupRefillLive);

    /// <summary>Pops every panel, shows the reward popup with the rewards and goes to the Main tab.</summary>
    public PopupReward? ShowPopupReward(RewardConfig[] rewards)
    {
        PopAllPanels();
        var popup = PushPanelToTop(ref m_popupReward);
        popup?.Init(rewards);
        SetPage(SnapScrollPage.Tab.Main, false);
        return popup;
    }

    /// <summary>Shows the gift chest over what is open, with the double option when allowed, and goes to the Main tab.</summary>
    public PopupRewardChest? ShowPopupRewardGift(RewardConfig[] rewards, bool canX2)
    {
        var popup = PushPanelToTop(ref m_popupRewardGift);
        popup?.Init(rewards, canX2);
        SetPage(SnapScrollPage.Tab.Main, false);
        return popup;
    }

    /// <summary>The chest of a daily-quest milestone: index 1 the second chest, 2 the top one, any other the third.</summary>
    public PopupRewardChest? ShowPopupRewardDailyQuest(int index, RewardConfig[] rewards) => index switch
    {
        1 => ShowChest(ref m_popupRewardSecond, rewards),
        2 => ShowChest(ref m_popupRewardTop, rewards),
        _ => ShowChest(ref m_popupRewardThird, rewards),
    };

    /// <summary>The chest of a ranking: rank 1 the top chest, 2 the second, any other the third.</summary>
    public PopupRewardChest? ShowPopupRewardChest(int rank, RewardConfig[] rewards) => rank switch
    {
        1 => ShowChest(ref m_popupRewardTop, rewards),
        2 => ShowChest(ref m_popupRewardSecond, rewards),
        _ => ShowChest(ref m_popupRewardThird, rewards),
    };

    /// <summary>
    /// Opens the shop: on the home screen every panel closes and the Shop tab shows; in a level the shop panel is
    /// pushed over <paramref name="pusher"/> (which it hides), or over the root's top when none is given.
    /// </summary>
    public void ShowShop(PanelController? pusher = null)
    {
        if (HomeVisible)
        {
            PopAllPanels();
            SetPage(SnapScrollPage.Tab.Shop, false);
            return;
        }

        if (pusher is not null)
        {
            pusher.PushPanelToTop(ref m_panelShop, hidePusher: true);
            return;
        }

        PushPanelToTop(ref m_panelShop);
    }

    /// <summary>
    /// Switches the home screen to a tab; nothing when a page of that tab is already on. The Shop tab records
    /// whether the coin counter opened it. The Leaderboard tab switches no toggle; the counters follow the tab.
    /// </summary>
    public void SetPage(SnapScrollPage.Tab tab, bool accessFromIcon)
    {
        if (m_tabContents.Exists(p => p.toggle is { IsOn: true } && p.content is { } c && c.tab == tab))
        {
            return;
        }

        if (tab != SnapScrollPage.Tab.Leaderboard && FindPage(tab) is { } page)
        {
            if (tab == SnapScrollPage.Tab.Shop && page.content is { } shop)
            {
                shop.accessFromCurrencyIcon = accessFromIcon;
            }

            if (page.toggle is { } toggle)
            {
                toggle.IsOn = true;
            }
        }

        ShowCounters(tab, livesOnShopOnly: true);
    }

    /// <summary>The panel root is busy, or a fly-in is still running.</summary>
    public override bool IsBusy(bool queueInvolved = false) => base.IsBusy(queueInvolved) || (tweenFXManager?.Processing ?? false);

    /// <summary>Flies the rewards into their counters and flashes the dimmer.</summary>
    public void SpawnTweenRewards(RewardConfig?[] rewards, Transform?[] moveFrom)
    {
        tweenFXManager?.TweenRewards(rewards, moveFrom);
        FadeInAndOutDimmerOverlay();
    }

    /// <summary>Flies a clone of a reward view into its counter and flashes the dimmer.</summary>
    public void SpawnRewardOnWayPoint(SceneObject objectToClone, Transform moveFrom, RewardConfig reward, Action? onCompleted)
    {
        tweenFXManager?.CloneAndTweenRewardOnWayPoint(objectToClone, moveFrom, reward, onCompleted);
        FadeInAndOutDimmerOverlay();
    }

    public void SpawnCollectionItem(Puddle.Rendering.Sprites.Sprite? icon, Transform to, Action? onFinished, ConditionalDelegate? endCondition) =>
        tweenFXManager?.TweenCollectionItem(icon, to, onFinished, endCondition);

    public void SpawnCollectionReward(Puddle.Rendering.Sprites.Sprite? icon, Transform to, Action? onFinished, string? displayValue, ConditionalDelegate? endCondition) =>
        tweenFXManager?.TweenCollectionReward(icon, to, onFinished, displayValue, endCondition);

    /// <summary>Every counter brought up to the save: coins, lives, infinite lives, then each booster and power-up.</summary>
    public void UpdateCurrencyViews()
    {
        if (tweenFXManager is not { } fx)
        {
            return;
        }

        fx.TweenCoin(null, m_coinView);
        fx.TweenLive(null);
        fx.TweenInfLive(null);
        foreach (var booster in Enum.GetValues<IDs.Booster>())
        {
            fx.TweenBooster(booster, null);
        }

        foreach (var powerUp in Enum.GetValues<IDs.PowerUp>())
        {
            fx.TweenPowerUp(powerUp, null);
        }
    }

    /// <summary>Below Level 3 the next level starts at once, without the menu; says whether the player is below Level 3.</summary>
    public bool CheckOnboardingStrategy()
    {
        var level = Player.Level;
        if (level <= LEVEL_MENU - 1)
        {
            m_popupStartGame?.StartGame();
        }

        return level < LEVEL_MENU;
    }

    /// <summary>Loads every skin's avatar a frame apart; with a won level's edibles the slime's rain follows.</summary>
    public IEnumerator LoadMenuAssets(List<string>? edibles)
    {
        foreach (var skin in database?.allSkins ?? [])
        {
            skin.LoadAvatarAsync().Forget();
            yield return null;
        }

        if (edibles is not null)
        {
            StartRoutine(IERain(edibles));
        }
    }

    public void UnloadMenuAssets()
    {
        foreach (var skin in database?.allSkins ?? [])
        {
            skin.UnloadAvatar();
        }
    }

    /// <summary>The open-pause channel: the pause opens only over a level in play, and not while it is coming or going.</summary>
    public void OnOpenInGamePause(LoadStageParameter? request)
    {
        _ = request;
        if (m_stageManager is not { inPlay: true } manager || m_panelInGamePause is { Transiting: true } || (m_panelInGamePause?.Displayed ?? false))
        {
            return;
        }

        ShowPanelIngamePause()?.OpenPauseMenu(manager.player);
    }

    /// <summary>The buy-item channel.</summary>
    public void OnBuyItem(BuyItemParameter parameter) => ShowPopupBuyItem(parameter);

    /// <summary>
    /// The loading-screen channel: shows or hides the cover (its hide frees unused assets and asks for a save). Its
    /// end over the home screen starts the home-ready wait; anything else tells that the menu is not ready.
    /// </summary>
    public void OnShowLoadingScreen(bool shown)
    {
        m_loadingPanel?.SceneObject.SetActive(shown);
        if (!shown && HomeVisible)
        {
            StartRoutine(IEWaitForHomeUIReady());
        }
        else
        {
            onMainMenuReady?.Invoke(false);
        }
    }

    /// <summary>
    /// The enter-gameplay channel: none as a level begins (panels close, the queue empties, the avatars go), the
    /// result as it ends (the home screen comes back with the menu music, or the next early level starts).
    /// </summary>
    public void OnEnterGameplay(CompleteStageParameter? result)
    {
        SetHomeVisible(result is not null);
        if (result is not null)
        {
            if (AudioManager.instance is { } audio)
            {
                audio.SetBGMusicTrack(audio.audioLibrary?.bgMusic, MENU_MUSIC_VOLUME);
            }

            if (!CheckOnboardingStrategy())
            {
                StartRoutine(LoadMenuAssets(result.ediblesEatenThisStage));
            }

            return;
        }

        m_panelsInQueue.Clear();
        PopAllPanels();
        UnloadMenuAssets();
        m_playedOnce = true;
    }

    /// <summary>The back key: the top panel's back when one is open, else the pause of the level in play.</summary>
    public void OnBackKey()
    {
        if (TopPanel is { } top)
        {
            top.Back();
        }
        else if (!HomeVisible && GameplayUI.Instance is { IsActiveAndEnabled: true } hud)
        {
            hud.OpenPauseMenu();
        }
    }

    /// <summary>Flashes the dimmer after rewards start flying: it shows, then fades out after a second.</summary>
    public void FadeInAndOutDimmerOverlay()
    {
        if (DimmerOverlay?.TargetGraphic is not UiImage image)
        {
            return;
        }

        image.SceneObject.SetActive(true);
        image.Color = image.Color with { A = FLASH_ALPHA };
        var id = image.InstanceId;
        Tweens.KillId(id);
        var alpha = FLASH_ALPHA;
        Tweens.To(() => alpha, a =>
            {
                alpha = a;
                image.SceneObject.SetActive(true);
                image.Color = image.Color with { A = a };
            }, 0f, FLASH_SECONDS, image)
            .SetDelay(FLASH_SECONDS)
            .SetId(id)
            .OnStart(() =>
            {
                image.SceneObject.SetActive(true);
                image.Color = image.Color with { A = alpha };
            })
            .OnComplete(() =>
            {
                image.SceneObject.SetActive(TopPanel is not null);
                image.Color = image.Color with { A = FLASH_ALPHA };
            });
    }

    protected override PanelController? OnReceivedPanelRequest(string panelTypeFullName, object? value) => null;

    protected override void OnAnyChildHide(PanelController panel)
    {
        base.OnAnyChildHide(panel);
        if (panel is PopupRewardChest or PopupReward)
        {
            SetPage(SnapScrollPage.Tab.Main, false);
            var views = panel is PopupRewardChest chest ? chest.RewardViews : ((PopupReward)panel).RewardViews;
            var rewards = views.Select(v => v.reward).ToArray();
            var sources = views.Select(v => (Transform?)v.ImgIcon?.Transform).ToArray();
            SpawnTweenRewards(rewards, sources);
            return;
        }

        if (!IsBusy(true) && HomeVisible)
        {
            UpdateCurrencyViews();
            tweenFXManager?.TweenLevelChest();
            tweenFXManager?.TweenStarChest();
        }
    }

    protected override void OnWake()
    {
        base.OnWake();
        m_Instance = this;
    }

    protected override void OnStart()
    {
        base.OnStart();
        StartRoutine(IEStart());
    }

    protected override void OnFrame()
    {
        if (InputModule.Current.BackPressed)
        {
            OnBackKey();
        }
    }

    protected override void OnDestroy()
    {
        Unsubscribe();
        if (ReferenceEquals(m_Instance, this))
        {
            m_Instance = null;
        }
    }

    private IEnumerator IEStart()
    {
        Subscribe();
        yield return null;
        if (Player.Level >= LEVEL_MENU)
        {
            loadingScreen?.Raise(true);
            yield return LoadMenuAssets(null);
            loadingScreen?.Raise(false);
        }
        else
        {
            // The level's entry hides the home screen, under the loading cover.
            m_popupStartGame?.StartGame();
        }

        InitMainMenu();
        ShowAtStart();
        OnAvatarChanged(default);
        m_avatar.btn?.Clicked.AddListener(() => PushPanelToTop(ref m_panelEditProfile));
        if (!Player.noAds && Player.Level >= ABTestManager.LevelShowBanner && DataConfig.remote.banner_enable > 0)
        {
            AdsManager.instance?.ShowBanner();
        }
    }

    private void InitMainMenu()
    {
        // The page was built before the save was read: its Play button and home buttons start from the save.
        if (PageMain?.content is PageCampaign main)
        {
            main.UpdatePlayBtn();
            main.CheckAvailableFeatures();
        }

        SetPage(SnapScrollPage.Tab.Main, false);
        foreach (var page in m_tabContents)
        {
            if (page.toggle is not { } toggle || page.content is not { } content)
            {
                continue;
            }

            if (toggle.IsOn)
            {
                m_mainMenuScrollView?.MoveToItem(content, true);
            }

            toggle.ValueChanged.AddListener(on =>
            {
                if (!on)
                {
                    return;
                }

                m_mainMenuScrollView?.MoveToItem(content);
                ShowCounters(content.tab, livesOnShopOnly: false);
            });
        }

        if (m_mainMenuScrollView is { } view)
        {
            view.onIndexChanged += index =>
            {
                onPageChanged?.Invoke((SnapScrollPage.Tab)index);
                var focused = view.FocusedItem;
                if (m_tabContents.Find(p => p.content is not null && ReferenceEquals(p.content, focused)) is { toggle: { } toggle })
                {
                    toggle.IsOn = true;
                }
            };
        }

        if (m_tabContents.Find(p => p.content is null || !p.content.SceneObject.ActiveSelf) is { toggle: { } locked })
        {
            locked.isLocked = true;
            locked.onClickOnLock = () => Debug.Log("Show a simple COMING SOON message here");
        }
    }

    // The counters that suit a tab: the plus off on the Shop tab, the coins off on the Leaderboard tab; the lives
    // and the avatar show on the Main page alone (SetPage hides the lives on the Shop tab only).
    private void ShowCounters(SnapScrollPage.Tab tab, bool livesOnShopOnly)
    {
        m_coinView?.iconAdd?.SetActive(tab != SnapScrollPage.Tab.Shop);
        m_coinView?.SceneObject.SetActive(tab != SnapScrollPage.Tab.Leaderboard);
        var lives = livesOnShopOnly ? tab != SnapScrollPage.Tab.Shop : tab == SnapScrollPage.Tab.Main;
        m_liveView?.SceneObject.SetActive(lives);
        if (!livesOnShopOnly)
        {
            m_avatar.btn?.SceneObject.SetActive(tab == SnapScrollPage.Tab.Main);
        }
    }

    private IEnumerator IEWaitForHomeUIReady()
    {
        SetPage(SnapScrollPage.Tab.Main, false);
        yield return Wait.Until(() => !IsBusy(true));
        m_menuBlocker?.SetActive(true);
        UpdateCurrencyViews();
        tweenFXManager?.TweenCollection();
        tweenFXManager?.TweenLevelChest();
        tweenFXManager?.TweenStarChest();
        yield return WaitIdle();
        if (m_playedOnce)
        {
            var rewards = SaveData.reward;
            if (rewards.GetLevelChestRewards() is { Length: > 0 })
            {
                yield return Wait.Seconds(CHEST_SPAWN_DELAY);
                tweenFXManager?.SpawnLevelChest();
                yield return WaitIdle();
            }

            if (rewards.GetStarChestRewards() is { Length: > 0 })
            {
                yield return Wait.Seconds(CHEST_SPAWN_DELAY);
                tweenFXManager?.SpawnStarChest();
                yield return WaitIdle();
            }
        }

        m_menuBlocker?.SetActive(false);
        CheckDailyRw();
        if (m_playedOnce)
        {
            ShowAfterLevel();
        }

        onMainMenuReady?.Invoke(true);
    }

    private WaitCondition WaitIdle() => Wait.Until(() => !(tweenFXManager?.Processing ?? false) && !IsBusy(true));

    private IEnumerator IERain(List<string> edibles)
    {
        yield return Wait.Seconds(0.1f);
        m_skinPreviewer?.ShowMenuStageCompleteAnimation(edibles).Forget();
    }

    private void SetHomeVisible(bool visible)
    {
        m_home?.SetActive(visible);
        if (m_skinPreviewer is { } previewer)
        {
            previewer.SceneObject.SetActive(visible);
        }
    }

    private PopupRewardChest? ShowChest(ref PopupRewardChest? field, RewardConfig[] rewards)
    {
        PopAllPanels();
        var popup = PushPanelToTop(ref field);
        popup?.Init(rewards, ABTestManager.X2RewardEnabled);
        SetPage(SnapScrollPage.Tab.Main, false);
        return popup;
    }

    private Page? FindPage(SnapScrollPage.Tab tab) => m_tabContents.Find(p => p.content is { } c && c.tab == tab);

    private void Subscribe()
    {
        if (m_subscribed)
        {
            return;
        }

        m_subscribed = true;
        EventDispatcher.AddListener<NewDayStartedEvent>(OnNewDayStarted);
        EventDispatcher.AddListener<AvatarChangedEvent>(OnAvatarChanged);
        EventDispatcher.AddListener<StageChangedEvent>(OnStageChanged);
        EventDispatcher.AddListener<NoAdChangedEvent>(OnNoAdChanged);
        if (AdsManager.instance is { } ads)
        {
            ads.onBannerShowed += OnBannerShowed;
        }

        if (tweenFXManager is { } fx)
        {
            fx.onTweenItemEnd += OnTweenItemCollectEnd;
        }

        if (Screens.Start.CanvasMaster.Instance is { } master)
        {
            master.onProcessing += OnProcessing;
        }

        m_btnSetting?.Clicked.AddListener(ShowPanelSetting);
        m_eventOpenSetting.Subscribe(ShowPanelSetting);
        m_evenBuyItem?.Subscribe(OnBuyItem);
        enterGameplay?.Subscribe(OnEnterGameplay);
        m_eventOpenInGamePause?.Subscribe(OnOpenInGamePause);
        loadingScreen?.Subscribe(OnShowLoadingScreen);
    }

    private void Unsubscribe()
    {
        if (!m_subscribed)
        {
            return;
        }

        m_subscribed = false;
        EventDispatcher.RemoveListener<NewDayStartedEvent>(OnNewDayStarted);
        EventDispatcher.RemoveListener<AvatarChangedEvent>(OnAvatarChanged);
        EventDispatcher.RemoveListener<StageChangedEvent>(OnStageChanged);
        EventDispatcher.RemoveListener<NoAdChangedEvent>(OnNoAdChanged);
        if (AdsManager.instance is { } ads)
        {
            ads.onBannerShowed -= OnBannerShowed;
        }

        if (tweenFXManager is { } fx)
        {
            fx.onTweenItemEnd -= OnTweenItemCollectEnd;
        }

        m_eventOpenSetting.Unsubscribe(ShowPanelSetting);
        m_evenBuyItem?.Unsubscribe(OnBuyItem);
        enterGameplay?.Unsubscribe(OnEnterGameplay);
        m_eventOpenInGamePause?.Unsubscribe(OnOpenInGamePause);
        loadingScreen?.Unsubscribe(OnShowLoadingScreen);
    }

    private void OnProcessing(bool processing)
    {
        m_blockQueue = processing;
        if (!processing && TopPanel is null)
        {
            PushPanelInQueue();
        }
    }

    private void OnTweenItemCollectEnd()
    {
        if (m_panelsInQueue.Count > 0 && !IsBusy(false) && !m_blockQueue)
        {
            PushPanelInQueue();
        }
    }

    private void OnNewDayStarted(NewDayStartedEvent e)
    {
        if (HomeVisible)
        {
            CheckDailyRw();
        }
    }

    private void OnAvatarChanged(AvatarChangedEvent? e)
    {
        _ = e;
        var avatars = AssetsCollection.Instance.avatar;
        if (m_avatar.imgAvatar is { } picture && Player.avatar >= 0 && Player.avatar < avatars.avatars.Count)
        {
            picture.Sprite = avatars.avatars[Player.avatar];
        }

        if (m_avatar.imgFrame is { } frame && Player.avatarFrame >= 0 && Player.avatarFrame < avatars.smallFrames.Count)
        {
            frame.Sprite = avatars.smallFrames[Player.avatarFrame];
        }
    }

    private void OnStageChanged(StageChangedEvent e)
    {
        _ = e;
        if (!Player.noAds && Player.Level == ABTestManager.LevelShowBanner && DataConfig.remote.banner_enable > 0)
        {
            AdsManager.instance?.ShowBanner();
        }
    }

    private void OnBannerShowed(bool shown) => ScreenSafeArea.SetBottomOffsetForBannerAd(shown ? BANNER_HEIGHT : 0f, true);

    private void OnNoAdChanged(NoAdChangedEvent e)
    {
        _ = e;
        AdsManager.instance?.HideBanner();
    }

    /// <summary>One tab of the home screen: its toggle in the tab bar and its page.</summary>
    public sealed class Page
    {
        public JustToggle? toggle;
        public SnapScrollPage? content;
    }

    /// <summary>The avatar button with its frame and picture.</summary>
    public sealed class Avatar
    {
        public JustButton? btn;
        public UiImage? imgFrame;
        public UiImage? imgAvatar;
    }
}
