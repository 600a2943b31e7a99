using System.Numerics;
using Gloopvale.Config;
using Gloopvale.Data;
using Gloopvale.Screens.Collection;
using Gloopvale.Screens.Pages;
using Gloopvale.Screens.Quests;
using Gloopvale.Screens.Rewards;
using Gloopvale.Screens.WinStreak;
using Puddle.Scenes;
using Puddle.Timing;
using Puddle.UI;
using Vessik;
using Vessik.UI;

namespace Gloopvale.Screens.Menu;

// The popups the menu opens by itself, at start and back from a level, and the openers of the panels it loads on
// demand; also the build of the quest and collection screens those popups reach.
public partial class MenuUI
{
    /// <summary>The app's first seconds of real time in which the rating is never asked for.</summary>
    public const float RATING_MIN_SECONDS = 60f;

    /// <summary>The auto-show configuration's name of the race's start popup.</summary>
    public const string POPUP_RACE_START = "PopupRaceStart";

    /// <summary>The shop items of the three offers.</summary>
    public const int BEGINNER_PACK_ID = 1;
    public const int DOUBLE_PACK_ID = 8;
    public const int SKIN_PACK_ID = 17;

    public AssetBundleWrap<PopupWinStreakRaceStart> m_abPopupWinStreakRaceStart = new();
    public AssetBundleWrap<PopupWinStreakRaceReady> m_abPopupWinStreakRaceReady = new();
    public AssetBundleWrap<PanelWinStreakRace> m_abPanelWinStreakRace = new();

    // The race, piggy-bank and offer panels load as panels; their screens come with the race and the shop.
    public AssetBundleWrap<PanelController> m_abPopupRaceStart = new();
    public AssetBundleWrap<PanelController> m_abPanelRace = new();
    public AssetBundleWrap<PanelController> m_abPopupPiggyBank = new();
    public AssetBundleWrap<PanelController> m_abPopupDoublePack = new();
    public AssetBundleWrap<PanelController> m_abPopupBeginnerPack = new();
    public AssetBundleWrap<PanelController> m_abPopupSkinPackOffer = new();

    // Set when the rating popup has been opened by itself in this run, so it asks once a run.
    private bool m_ratingAutoShown;

    private static SaveDataCollection Saves => SaveDataCollection.Instance;

    private static RemoteConfigCollection Remote => DataConfigCollection.Instance.remote;

    /// <summary>Once when the menu starts: the race at its unlock level, then the offers.</summary>
    public void ShowAtStart()
    {
        var config = Remote.GetAutoShowPopups();
        if (Saves.session.data.SessionsDaily < config.startSession)
        {
            return;
        }

        if (Saves.player.data.Level >= Constants.LEVEL_UNLOCK_RACE)
        {
            var state = RaceState;
            if (state == RacingLeaderboardData.State_.Finished)
            {
                ShowPanelRace("start_game", true).Forget();
            }
            else if ((state is RacingLeaderboardData.State_.None or RacingLeaderboardData.State_.Rewarded) && config.popups.Contains(POPUP_RACE_START))
            {
                ShowPopupRaceStart(true).Forget();
            }
        }

        CheckAutoShowOffers();
    }

    /// <summary>Back from a level: the rating, a finished race, the offers in their window, the piggy bank, then the features that open at this level.</summary>
    public void ShowAfterLevel()
    {
        CheckAutoShowRating();
        if (RaceState == RacingLeaderboardData.State_.Finished)
        {
            ShowPanelRace("finish_level", true).Forget();
        }

        var player = Saves.player.data;
        var config = Remote.GetAutoShowPopups();
        if (IsMultiple(player.countPlays, config.afterPlayTimes) && player.Level >= config.afterPlayMinLevel && player.Level <= config.afterPlayMaxLevel)
        {
            CheckAutoShowOffers();
        }

        if (!m_abPopupPiggyBank.instance.IsAlive() && Saves.reward.CanBuyPiggy())
        {
            ShowPopupPiggyBank(true).Forget();
        }

        if (player.Level == Constants.LEVEL_UNLOCK_COLLECTION)
        {
            AddPanelToQueue(ref m_panelCollectionInfo);
        }

        if (player.Level == Constants.LEVEL_UNLOCK_RACE)
        {
            ShowPopupRaceStart(true).Forget();
        }

        if (Saves.competition.data.winStreakRace.State is RacingLeaderboardData.State_.Racing or RacingLeaderboardData.State_.Finished)
        {
            ShowPanelWinStreakRace("auto", true).Forget();
        }
    }

    /// <summary>Queues the daily reward's calendar, opened by itself, when today's reward can be claimed.</summary>
    public void CheckDailyRw()
    {
        var (configs, _, today) = Saves.reward.GetDailyRewards();
        if (configs is { Count: > 0 } && today is not null)
        {
            ShowPopupDailyReward(true);
        }
    }

    /// <summary>The rating, once a run, after the first minute, at the completed-level counts that ask for it; never once rated.</summary>
    public void CheckAutoShowRating()
    {
        var player = Saves.player.data;
        if (player.rated || RatingCreated || GameTime.UnscaledTime < RATING_MIN_SECONDS)
        {
            return;
        }

        foreach (var stage in Constants.RATING_LEVELS)
        {
            if (stage == player.stage)
            {
                m_ratingAutoShown = true;
                ShowPopupRating(true);
            }
        }
    }

    public void CheckAutoShowPopupSkinPack() =>
        CheckAutoShowOfferAsync(Remote.GetSkinPack(), SKIN_PACK_ID, m_abPopupSkinPackOffer, true).Forget();

    public void CheckAutoShowPopupBeginnerBundle() =>
        CheckAutoShowOfferAsync(Remote.GetBeginnerPack(), BEGINNER_PACK_ID, m_abPopupBeginnerPack, true).Forget();

    /// <summary>The no-ads pack after the first interstitial and then after every so many.</summary>
    public void CheckAutoShowPopupNoAdBundle()
    {
        var shown = Saves.player.data.interitialAdCount;
        CheckAutoShowOfferAsync(Remote.GetDoublePack(), DOUBLE_PACK_ID, m_abPopupDoublePack, shown == 1 || IsMultiple(shown, Remote.removeAdTriggerInterval)).Forget();
    }

    /// <summary>The race's start popup, loaded once; online only, and only while the home screen shows.</summary>
    public async Task ShowPopupRaceStart(bool queue)
    {
        if (await LoadShown(m_abPopupRaceStart, online: true) is { } popup)
        {
            Open(popup, queue);
        }
    }

    /// <summary>The win-streak race's start popup, loaded once; online only, and only while the home screen shows.</summary>
    public async Task ShowPopupWinStreakRaceStart(bool queue)
    {
        if (await LoadShown(m_abPopupWinStreakRaceStart, online: true) is { } popup)
        {
            Open(popup, queue);
        }
    }

    /// <summary>
    /// The piggy bank, loaded once: at the end of the queue (even twice), or over the top. A queued piggy bank opens
    /// at once when nothing is open or waiting before it, since nothing else would open it on an idle screen.
    /// </summary>
    public async Task ShowPopupPiggyBank(bool addToQueue)
    {
        if (await LoadShown(m_abPopupPiggyBank, online: false) is not { } popup)
        {
            return;
        }

        if (addToQueue)
        {
            m_panelsInQueue.Add(popup);
            PushPanelInQueue();
        }
        else
        {
            PushPanelToTop(popup);
        }
    }

    /// <summary>An offer popup, made under the menu's root once, over the top while the home screen shows.</summary>
    public async Task ShowPopupSpecialOffer(AssetBundleWrap<PanelController> popup)
    {
        ArgumentNullException.ThrowIfNull(popup);
        popup.parent = Transform;
        if (await LoadShown(popup, online: false) is { } offer)
        {
            PushPanelToTop(offer);
        }
    }

    /// <summary>The race panel, after the name when the player has none; a new round starts when none runs. Online only.</summary>
    public async Task ShowPanelRace(string placement, bool queue)
    {
        if (await LoadShown(m_abPanelRace, online: true) is not { } panel)
        {
            return;
        }

        AfterName(() =>
        {
            if (RaceState is RacingLeaderboardData.State_.None or RacingLeaderboardData.State_.Rewarded)
            {
                Saves.competition.StartNewRound();
            }

            if (queue)
            {
                AddPanelToQueue(panel);
            }
            else
            {
                PushPanel(panel, keepCurrentInStack: true, onlyInactivePanel: true, instantPopAndPush: true);
            }

            ShowFrom(panel, placement);
        });
    }

    /// <summary>
    /// The win-streak board, after the name when the player has none. With no run going a new one starts behind the
    /// ready popup, which opens the board as it closes; otherwise the board opens at once. Online only.
    /// </summary>
    public async Task ShowPanelWinStreakRace(string placement, bool queue)
    {
        if (await LoadShown(m_abPanelWinStreakRace, online: true) is not { } panel
            || await LoadShown(m_abPopupWinStreakRaceReady, online: true) is not { } ready)
        {
            return;
        }

        AfterName(() =>
        {
            if (Saves.competition.data.winStreakRace.State is RacingLeaderboardData.State_.None or RacingLeaderboardData.State_.Rewarded)
            {
                Saves.competition.StartNewWinStreakRace();
                Open(ready, queue);
                ready.onDidHide = () =>
                {
                    PushPanelToTop(panel);
                    panel.showFrom = placement;
                    ready.onDidHide = null;
                };
                return;
            }

            Open(panel, queue);
            panel.showFrom = placement;
        });
    }

    /// <summary>
    /// Builds the quest and collection screens waiting inside the menu, the chests' info and reward popups, and on the
    /// Main page the star chest under the level chest, the quest button in the right column and the collection bar
    /// over Play.
    /// </summary>
    private static void BuildAutoShow(MenuUI menu, UiRect root)
    {
        BuildQuests(menu, root);
        BuildCollection(menu, root);
        if (menu.PageMain?.content is not PageCampaign page || page.Main is not { } main)
        {
            return;
        }

        var top = new Vector2(0.5f, 1f);
        var left = UiRect.Create("StarChestSlot", main).Place(top, top, new Vector2(0.5f, 1f), new Vector2(-350f, -390f), new Vector2(320f, 360f));
        var star = StarChestButton.Build(left, Vector2.Zero, null);
        star.m_popupStarChestInfo = PopupStarChestInfo.Build(root);
        star.m_popupRewardChest = PopupRewardChest.Build(root, ChestLook.Second, "PopupRewardStarChest", "Star Chest");
        page.m_btnStarChest = star;
        if (page.m_btnLevelChest is LevelChestButton level)
        {
            level.m_popupLevelChestInfo = PopupLevelChestInfo.Build(root);
            level.m_popupRewardChest = PopupRewardChest.Build(root, ChestLook.First, "PopupRewardLevelChest", "Level Chest");
        }

        var right = UiRect.Create("QuestSlot", main).Place(top, top, new Vector2(0.5f, 1f), new Vector2(380f, -620f), DailyQuestButton.Size);
        page.m_dailyQuestButton = DailyQuestButton.Build(right, Vector2.Zero).SceneObject;

        var bottom = new Vector2(0.5f, 0f);
        var strip = UiRect.Create("CollectionSlot", main).Place(bottom, bottom, new Vector2(0.5f), new Vector2(0f, 385f), CollectionItemProgressBar.Size);
        page.m_collectionItemBar = CollectionItemProgressBar.Build(strip, Vector2.Zero).SceneObject;
    }

    // With 0 the remainder is the count itself, so only 0 passes; -1 lets every count pass.
    private static bool IsMultiple(int count, int every) => every switch
    {
        -1 => true,
        0 => count == 0,
        _ => count % every == 0,
    };

    private static RacingLeaderboardData.State_ RaceState => Saves.competition.data.race.round?.State ?? RacingLeaderboardData.State_.None;

    // Made once in the run: a popup whose field still holds its template is not yet; a scene instance once it has shown.
    private bool RatingCreated => m_popupRating is { } rating && (rating.SceneObject.IsTemplate ? false : m_ratingAutoShown || rating.Displayed);

    private void CheckAutoShowOffers()
    {
        CheckAutoShowPopupSkinPack();
        CheckAutoShowPopupBeginnerBundle();
        CheckAutoShowPopupNoAdBundle();
    }

    private async Task CheckAutoShowOfferAsync(SpecialOfferRemoteCfg config, int shopItem, AssetBundleWrap<PanelController> popup, bool gate)
    {
        try
        {
            if (!config.enabled || Saves.session.data.SessionsDaily < config.session || Saves.player.data.Level < config.level
                || !Saves.player.IsShopItemAvailable(shopItem) || !gate || popup.loading)
            {
                return;
            }

            if (!popup.instance.IsAlive())
            {
                await popup.InstantiateAsync(false);
            }

            if (HomeVisible && popup.instance is { } made && made.IsAlive())
            {
                AddPanelToQueue(made);
            }
        }
        catch (Exception e)
        {
            Puddle.Logging.Log.Exception(e);
        }
    }

    // The shared start of every opener: offline ends those that need the network, a load under way ends a second
    // call, the instance is made once, and nothing shows unless the home screen does once it is there.
    private async Task<T?> LoadShown<T>(AssetBundleWrap<T> reference, bool online)
        where T : PanelController
    {
        if ((online && !WebRequestHelper.IsOnline) || reference.loading)
        {
            return null;
        }

        try
        {
            var instance = reference.instance.IsAlive() ? reference.instance : await reference.InstantiateAsync(false);
            return HomeVisible && instance.IsAlive() ? instance : null;
        }
        catch (Exception e)
        {
            Puddle.Logging.Log.Exception(e);
            return null;
        }
    }

    private void Open(PanelController panel, bool queue)
    {
        if (queue)
        {
            AddPanelToQueue(panel);
        }
        else
        {
            PushPanelToTop(panel);
        }
    }

    // A player with no name gives one first; the queue waits for that popup, which lets it go on closing, named or not.
    private void AfterName(Action next)
    {
        if (!string.IsNullOrEmpty(Saves.player.data.userName))
        {
            next();
            return;
        }

        m_blockQueue = true;
        var popup = PushPanelToTop(ref m_popupEditUserName);
        if (popup is null)
        {
            m_blockQueue = false;
            return;
        }

        // The root heard the popup close while the queue was still blocked, so what waits opens from here.
        popup.onDidHide = () =>
        {
            m_blockQueue = false;
            if (!string.IsNullOrEmpty(Saves.player.data.userName))
            {
                next();
            }

            if (TopPanel is null)
            {
                PushPanelInQueue();
            }
        };
    }

    private static void ShowFrom(PanelController panel, string placement)
    {
        if (panel is PanelWinStreakRace board)
        {
            board.showFrom = placement;
        }
    }
}
