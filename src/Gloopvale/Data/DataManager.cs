using Gloopvale.Ads;
using Gloopvale.Config;
using Puddle;
using Puddle.Channels;
using Puddle.Scenes;
using Puddle.Services;
using Vessik;
using Vessik.Data.JObject;

namespace Gloopvale.Data;

/// <summary>
/// The game's save manager: drives the saved models through the framework's save manager, and turns what happens
/// in the game into model changes: level results, the booster and power-up counts the level sees, quest progress
/// from ads, coins and uses, the player's segment, crash-report keys, and the cloud profile.
/// </summary>
public sealed partial class DataManager : JObjectDBManagerV2<SaveDataCollection>
{
    private static DataManager? m_Instance;

    /// <summary>The content catalogue of levels, edibles and skins.</summary>
    public Database? database;

    /// <summary>Least unscaled seconds between two cloud uploads, 60 to 120.</summary>
    [Serialized]
    private int m_minUploadInterval = 90;

    [Serialized]
    private EventChannel<CompleteStageParameter?>? m_enterGamePlaySE;

    [Serialized]
    private EventChannel<CompleteStageParameter>? m_completeStageSE;

    [Serialized]
    private EventChannel<CompleteStageParameter>? m_loseStageSE;

    [Serialized]
    private IntVariable? m_sizeBoosterCount;

    [Serialized]
    private IntVariable? m_magnetBoosterCount;

    [Serialized]
    private IntVariable? m_navigationBoosterCount;

    [Serialized]
    private IntVariable? m_freezeBoosterCount;

    [Serialized]
    private IntVariable? m_expPowerUpCount;

    [Serialized]
    private IntVariable? m_timePowerUpCount;

    [Serialized]
    private EventChannel<int>? m_activePowerUpSE;

    [Serialized]
    private EventChannel<int>? m_activeBoosterSE;

    // Unscaled time at which the last cloud upload was started.
    private float m_lastUpload;

    /// <summary>The single live instance, or none before one was created.</summary>
    public static DataManager? Instance => m_Instance.IsAlive() ? m_Instance : null;

    private PlayerData Player => Collection.player.data;

    private QuestsModel Quest => Collection.quest;

    /// <summary>What the scene sets on the component: the catalogue, the upload interval and the level's channels.</summary>
    public void Wire(Database pDatabase, LevelChannels channels, int minUploadInterval = 90)
    {
        ArgumentNullException.ThrowIfNull(channels);
        database = pDatabase;
        m_dataCollection ??= SaveDataCollection.Instance;
        m_minUploadInterval = Math.Clamp(minUploadInterval, 60, 120);
        m_enterGamePlaySE = channels.enterGamePlay;
        m_completeStageSE = channels.completeStage;
        m_loseStageSE = channels.loseStage;
        m_sizeBoosterCount = channels.sizeBoosterCount;
        m_magnetBoosterCount = channels.magnetBoosterCount;
        m_navigationBoosterCount = channels.navigationBoosterCount;
        m_freezeBoosterCount = channels.freezeBoosterCount;
        m_expPowerUpCount = channels.expPowerUpCount;
        m_timePowerUpCount = channels.timePowerUpCount;
        m_activePowerUpSE = channels.activePowerUp;
        m_activeBoosterSE = channels.activeBooster;
    }

    /// <summary>
    /// Loads and post-loads the models, then wires the bus, the catalogue, the level's channels and variables and
    /// the skins, and segments the player. Called once by the boot.
    /// </summary>
    public override void Init()
    {
        if (m_initialized)
        {
            return;
        }

        m_dataCollection ??= SaveDataCollection.Instance;
        base.Init();

        EventDispatcher.AddListener<ClaimRewardsEvent>(OnClaimRewards);
        EventDispatcher.AddListener<CurrencyChangedEvent>(OnCurrencyChanged);
        EventDispatcher.AddListener<NewDayStartedEvent>(OnNewDayStarted);

        database?.Init();

        m_enterGamePlaySE?.Subscribe(OnEnterGamePlay);
        m_loseStageSE?.Subscribe(OnLoseStage);
        m_completeStageSE?.Subscribe(OnCompleteStage);

        SyncSharedVariables(IDs.Booster.b_Size);
        SyncSharedVariables(IDs.Booster.b_Magnet);
        SyncSharedVariables(IDs.Booster.b_Navigation);
        SyncSharedVariables(IDs.Booster.b_Freeze);
        SyncSharedVariables(IDs.PowerUp.p_Exp);
        SyncSharedVariables(IDs.PowerUp.p_Time);

        m_sizeBoosterCount?.Subscribe(v => Player.SetBooster(IDs.Booster.b_Size, v, "play"));
        m_magnetBoosterCount?.Subscribe(v => Player.SetBooster(IDs.Booster.b_Magnet, v, "play"));
        m_navigationBoosterCount?.Subscribe(v => Player.SetBooster(IDs.Booster.b_Navigation, v, "play"));
        m_freezeBoosterCount?.Subscribe(v => Player.SetBooster(IDs.Booster.b_Freeze, v, "play"));
        m_expPowerUpCount?.Subscribe(v => Player.SetPowerUp(IDs.PowerUp.p_Exp, v, "play"));
        m_timePowerUpCount?.Subscribe(v => Player.SetPowerUp(IDs.PowerUp.p_Time, v, "play"));

        m_activePowerUpSE?.Subscribe(OnPowerUpUsed);
        m_activeBoosterSE?.Subscribe(OnBoosterUsed);

        foreach (var skin in database?.allSkins ?? [])
        {
            var id = skin.skinID;
            skin.Init(Player.GetSkinAdWatches(id), count => Player.SetSkinAdWatches(id, count));
        }

        SegmentUser();
        SendUserProperties();
        LogCustomKeys();
    }

    /// <summary>Copies a booster's saved count into the variable the level sees; other values do nothing.</summary>
    public void SyncSharedVariables(IDs.Booster booster)
    {
        var variable = booster switch
        {
            IDs.Booster.b_Size => m_sizeBoosterCount,
            IDs.Booster.b_Magnet => m_magnetBoosterCount,
            IDs.Booster.b_Freeze => m_freezeBoosterCount,
            IDs.Booster.b_Navigation => m_navigationBoosterCount,
            _ => null,
        };
        variable?.Value = Player.GetBooster(booster);
    }

    /// <summary>Copies a power-up's saved count into the variable the level sees; other values do nothing.</summary>
    public void SyncSharedVariables(IDs.PowerUp powerUp)
    {
        var variable = powerUp switch
        {
            IDs.PowerUp.p_Exp => m_expPowerUpCount,
            IDs.PowerUp.p_Time => m_timePowerUpCount,
            _ => null,
        };
        variable?.Value = Player.GetPowerUp(powerUp);
    }

    /// <summary>Copies the saved counts of the boosters and power-ups among granted rewards into the level's variables.</summary>
    public void SyncSharedVariables(RewardConfig[] rewards)
    {
        ArgumentNullException.ThrowIfNull(rewards);
        foreach (var reward in rewards)
        {
            if (reward.rwType == IDs.RwType.r_PowerUp)
            {
                SyncSharedVariables((IDs.PowerUp)reward.rwId);
            }
            else if (reward.rwType == IDs.RwType.r_Booster)
            {
                SyncSharedVariables((IDs.Booster)reward.rwId);
            }
        }
    }

    /// <summary>Becomes the single instance, or removes its object when there is one already.</summary>
    protected override void OnWake()
    {
        if (Instance is { } other && other != this)
        {
            Destroy(SceneObject);
            return;
        }

        m_Instance = this;
    }

    /// <summary>Before the first frame: every reward the ads manager hands over counts for the quests.</summary>
    protected override void OnStart()
    {
        if (AdsManager.instance is { } ads)
        {
            ads.onRewardedShowed += OnRewardedAdWatched;
        }
    }

    /// <summary>A manager that is gone stops hearing the bus; the channels and variables go with the scene.</summary>
    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (m_Instance == this)
        {
            m_Instance = null;
        }

        if (AdsManager.instance is { } ads)
        {
            ads.onRewardedShowed -= OnRewardedAdWatched;
        }

        EventDispatcher.RemoveListener<ClaimRewardsEvent>(OnClaimRewards);
        EventDispatcher.RemoveListener<CurrencyChangedEvent>(OnCurrencyChanged);
        EventDispatcher.RemoveListener<NewDayStartedEvent>(OnNewDayStarted);
    }

    private void OnClaimRewards(ClaimRewardsEvent e) => SyncSharedVariables(e.rewards);

    private void OnNewDayStarted(NewDayStartedEvent e) => SegmentUser();
}
