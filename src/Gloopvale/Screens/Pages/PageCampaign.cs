using System.Globalization;
using Gloopvale.Config;
using Gloopvale.Data;
using Gloopvale.Screens.Collection;
using Gloopvale.Screens.Menu;
using Gloopvale.Screens.Rewards;
using Puddle.Scenes;
using Puddle.UI;
using Puddle.UI.Graphics;
using Vessik;
using Vessik.UI;

namespace Gloopvale.Screens.Pages;

/// <summary>
/// The home screen's Main tab: the Play button with the level number, the hard and break-time notices, and the
/// home buttons of the meta-features, each shown from its unlock level while its switch is on.
/// </summary>
public partial class PageCampaign : SnapScrollPage
{
    /// <summary>Levels from which the daily reward, the collection and the daily quests show.</summary>
    public const int LEVEL_DAILY_FEATURES = 3;

    /// <summary>Level from which the chests show.</summary>
    public const int LEVEL_CHESTS = 1;

    /// <summary>Level from which the piggy bank shows.</summary>
    public const int LEVEL_PIGGY = 8;

    /// <summary>Level passed to the race's unlock check.</summary>
    public const int LEVEL_RACE = 3;

    public PlayerModel? m_playerModel;
    public QuestsModel? m_questsModel;
    public CompetitionModel? m_competitionModel;
    public RewardModel? m_rewardModel;
    public UiLabel? m_txtStage;
    public JustButton? m_btnPlay;

    // The home buttons. A slot left unset is simply not shown; its feature's screen fills it.
    public SceneObject? m_btnDailyReward;
    public LevelChestButton? m_btnLevelChest;
    public ChestButton? m_btnStarChest;
    public SceneObject? m_btnNoAdsBundle;
    public SceneObject? m_btnBeginnerBundle;
    public SceneObject? m_btnSkinBundle;
    public SceneObject? m_btnRace;
    public CollectionItemProgressBar? m_collectionItemBar;
    public SceneObject? m_dailyQuestButton;
    public SceneObject? m_btnPiggy;
    public SceneObject? m_btnOnlineRw;

    /// <summary>Raised with the selected skin; the Main page's slime preview listens.</summary>
    public ScriptableEventScriptableObject? onSkinPreview;

    public SceneObject? m_hardLevelNotice;
    public SceneObject? m_breakTimeNotice;

    /// <summary>The slime preview's picture, filmed by the previewer's camera.</summary>
    public UiRawImage? m_preview;

    /// <summary>The content catalogue whose level list gives the level behind the Play button.</summary>
    public Database? database;

    public ChestButton? BtnLevelChest => m_btnLevelChest;

    public ChestButton? BtnStarChest => m_btnStarChest;

    public JustButton? BtnPlay => m_btnPlay;

    public CollectionItemProgressBar? CollectionItemBar => m_collectionItemBar;

    private PlayerModel PlayerModel => m_playerModel ?? SaveDataCollection.Instance.player;

    private QuestsModel QuestsModel => m_questsModel ?? SaveDataCollection.Instance.quest;

    private CompetitionModel CompetitionModel => m_competitionModel ?? SaveDataCollection.Instance.competition;

    private RewardModel RewardModel => m_rewardModel ?? SaveDataCollection.Instance.reward;

    /// <summary>The Play button's "Level N" and the notices of the level it starts.</summary>
    public void UpdatePlayBtn()
    {
        // Enabled as the scene is built, before the save is read: the menu refreshes the page once it is.
        if ((m_playerModel ?? SaveDataCollection.Instance.player)?.data is not { } player)
        {
            return;
        }

        if (m_txtStage is not null)
        {
            m_txtStage.Text = string.Format(CultureInfo.InvariantCulture, "Level {0}", player.Level);
        }

        var levels = database?.allLevels ?? [];
        var type = levels.Count == 0
            ? LevelDefinition.NORMAL_TYPE
            : levels[StageManager.CalculateLoopedLevel(player.stage, levels.Count, StageManager.LOOP_START_INDEX)].Type;
        m_hardLevelNotice?.SetActive(type is LevelDefinition.HARD_TYPE or LevelDefinition.EXTRAHARD_TYPE);
        m_breakTimeNotice?.SetActive(type == LevelDefinition.BREAKTIME_TYPE);
    }

    /// <summary>Shows each home button from its unlock level while its switch is on, in the order they are listed.</summary>
    public void CheckAvailableFeatures()
    {
        var level = PlayerModel.data.Level;
        var remote = DataConfigCollection.Instance.remote;
        m_btnDailyReward?.SetActive(level >= LEVEL_DAILY_FEATURES);
        m_btnLevelChest?.SceneObject.SetActive(level >= LEVEL_CHESTS);
        m_btnStarChest?.SceneObject.SetActive(level >= LEVEL_CHESTS);
        m_collectionItemBar?.SceneObject.SetActive(level >= LEVEL_DAILY_FEATURES && !QuestsModel.data.collection.end);
        m_btnOnlineRw?.SetActive(level >= Constants.LEVEL_UNLOCK_ONLINE_RW && ABTestManager.OnlineRewardEnabled);
        m_dailyQuestButton?.SetActive(level >= LEVEL_DAILY_FEATURES && remote.GetDailyQuestFeature().enabled);
        m_btnRace?.SetActive(remote.GetRaceFeature().enabled && CompetitionModel.CanJoinRacing(LEVEL_RACE));
        m_btnPiggy?.SetActive(level >= LEVEL_PIGGY && RewardModel.data.piggy.cooldown <= 0);
        ShowOffer(m_btnBeginnerBundle, remote.GetBeginnerPack(), level);
        ShowOffer(m_btnNoAdsBundle, remote.GetDoublePack(), level);
        ShowOffer(m_btnSkinBundle, remote.GetSkinPack(), level);
    }

    public void OnStageChanged(StageChangedEvent e)
    {
        _ = e;
        UpdatePlayBtn();
        CheckAvailableFeatures();
    }

    protected override void OnStart()
    {
        EventDispatcher.AddListener<StageChangedEvent>(OnStageChanged);
        onSkinPreview?.Raise(PlayerModel.GetSelectedSkin());
        m_btnPlay?.Clicked.AddListener(() => MenuUI.Instance?.ShowPopupStartGame());
        CheckAvailableFeatures();
    }

    protected override void OnEnable() => UpdatePlayBtn();

    protected override void OnDestroy() => EventDispatcher.RemoveListener<StageChangedEvent>(OnStageChanged);

    // An offer shows from its level while on.
    private static void ShowOffer(SceneObject? button, SpecialOfferRemoteCfg offer, int level) =>
        button?.SetActive(offer.enabled && level >= offer.level);
}
