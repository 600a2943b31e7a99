using System.Collections;
using System.Globalization;
using Gloopvale;
using Gloopvale.Data;
using Gloopvale.Screens.Rewards;
using Gloopvale.UI;
using Puddle.Input;
using Puddle.Maths;
using Puddle.Scenes;
using Puddle.Timing;
using Puddle.UI;
using Puddle.UI.Controls;
using Puddle.UI.Graphics;
using Vessik;
using Vessik.UI;
using MenuUI = Gloopvale.Screens.Menu.MenuUI;

namespace Orvane.Gloopvale;

/// <summary>
/// The popup before every level started from the menu: the level's number, the power-ups to take, the win streak and
/// what it gives, one competition strip, and Play, which starts the level or, with no lives, offers the refill.
/// <see cref="StartGame"/> is where the request to load a level is built.
/// </summary>
public partial class PopupStartGame : PanelController
{
    /// <summary>From this stage (level 20) the win streak scatters power-ups through the level.</summary>
    public const int STREAK_BONUS_STAGE = 19;

    /// <summary>From this stage (level 11) the streak's tier bar fills.</summary>
    public const int STREAK_BAR_STAGE = 10;

    /// <summary>The most power-ups a streak gives, and the steps of its bar.</summary>
    public const int STREAK_STEPS = 3;

    /// <summary>From this stage coins are scattered through the level.</summary>
    public const int COIN_STAGE = 2;

    /// <summary>From this stage bombs are, when the bomb test is on.</summary>
    public const int BOMB_STAGE = 25;

    public const string COIN_ID = "Coin";

    public JustButton? m_btnPlay;
    public ScriptableEventLoadStageParameter? onLoadStage;
    public Database? database;
    public List<PowerUpBtn> powerUpBtnList = [];
    public UiLabel? m_txtStage;
    public BoxWinStreak? winStreakBox;
    public UiLabel? m_winStreakCount;
    public List<SceneObject> doneChecks = [];
    public MultiTapBtn? m_btnCustomLevel;
    public UiTextField? m_inputCustomLevel;

    /// <summary>The race strip's loadable template; the race's screens fill it.</summary>
    public ComponentRef<Component>? m_abRaceBottomUI;
    public JustButton? m_btnWinStreakInfo;
    public UiRect? m_winStreakInfo;

    /// <summary>The weekly-contest strip: a template until its first showing, then the copy made under the popup.</summary>
    public Component? m_weeklyContestBottomUI;
    public Component? m_raceBottomUITemp;

    private UiRect? m_window;

    private static SaveDataCollection Save => SaveDataCollection.Instance;

    private static PlayerData Player => Save.player.data;

    /// <summary>The developer field's text: a level to load instead of the player's own, empty for none.</summary>
    public string CustomLevelText => m_inputCustomLevel?.Text ?? "";

    /// <summary>
    /// Builds the request for the player's stage (its looped level, the power-ups picked, the collection, coin and
    /// bomb spawns and the streak's power-up bonus, none of them for a developer level), counts one more play and
    /// raises it. It neither checks lives nor takes one.
    /// </summary>
    public void StartGame()
    {
        var levels = database?.allLevels ?? [];
        if (levels.Count == 0)
        {
            Puddle.Logging.Log.Error("PopupStartGame: no level definitions to start");
            return;
        }

        var player = Player;
        var stage = player.stage;
        var custom = CustomLevelText;
        var parameter = new LoadStageParameter
        {
            stageIndex = stage,
            levelDefinition = levels[StageManager.CalculateLoopedLevel(stage, levels.Count, StageManager.LOOP_START_INDEX)],
            powerUpBtnList = powerUpBtnList,
            customLoadParameter = custom,
            specialSpawns = [],
        };
        if (string.IsNullOrEmpty(custom))
        {
            AddSpawns(parameter, player);
        }

        player.countPlays++;
        onLoadStage?.Raise(parameter);
    }

    /// <summary>Play: with lives, or infinite lives running, the popup closes and the level starts; with none the refill opens.</summary>
    public void Play_Pressed()
    {
        var player = Player;
        Back();
        if (player.softCurrency > 0 || player.infEnergyTime > 0)
        {
            StartGame();
        }
        else
        {
            OfferRefill();
        }
    }

    /// <summary>The hidden developer button's taps: the level field shows, on a developer's machine only.</summary>
    public void CustomLevel_MultiTapped()
    {
        if (InputModule.Current.DeveloperKeys)
        {
            m_inputCustomLevel?.SceneObject.SetActive(true);
        }
    }

    public void WinStreakInfo_Pressed() => m_winStreakInfo?.SceneObject.SetActive(true);

    protected override void OnStart()
    {
        m_btnPlay?.Clicked.AddListener(Play_Pressed);
        m_btnCustomLevel?.onMultiTap.AddListener(CustomLevel_MultiTapped);
        m_btnWinStreakInfo?.Clicked.AddListener(WinStreakInfo_Pressed);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        var player = Player;
        if (m_txtStage is not null)
        {
            m_txtStage.Text = string.Create(CultureInfo.CurrentCulture, $"Level {player.stage + 1}");
        }

        ShowStreak(player);
        ShowCompetitionStrips().Forget();
    }

    protected override void OnFrame()
    {
        // A press anywhere outside the open bubble closes it.
        if (m_winStreakInfo is { } bubble && bubble.SceneObject.ActiveInHierarchy && InputModule.Current.PointerWentDown
            && !UiSpace.RectContainsScreenPoint(bubble, InputModule.Current.PointerPosition, null))
        {
            bubble.SceneObject.SetActive(false);
        }
    }

    protected override IEnumerator IE_ShowFX() => RewardPopupFx.Appear(CanvasGroup, m_window);

    protected override IEnumerator IE_HideFX() => RewardPopupFx.Leave(CanvasGroup, m_window);

    // Collection items, then coins, then bombs, each count drawn in that order; then the streak's bonus.
    private static void AddSpawns(LoadStageParameter parameter, PlayerData player)
    {
        var stage = player.stage;
        if (player.Level >= Constants.LEVEL_UNLOCK_COLLECTION)
        {
            parameter.specialSpawns.Add(new SpecialEdibleSpawn { collectionDatabaseIndex = Save.quest.data.collection.itemIdx, spawnCount = Rng.Range(4, 7) });
        }

        if (stage >= COIN_STAGE)
        {
            parameter.specialSpawns.Add(new SpecialEdibleSpawn { edibleID = COIN_ID, spawnCount = Rng.Range(6, 8) });
        }

        var bomb = ABTestManager.Instance?.BombFeature.Value;
        var bombCount = parameter.levelDefinition!.GetBombCount(player.currentUserAttributionGroupIndex == 1);
        if (stage >= BOMB_STAGE && bomb is { bombEnable: true })
        {
            parameter.specialSpawns.Add(new SpecialEdibleSpawn
            {
                edibleID = BoomEdible.BombId,
                spawnCount = bombCount,
                coverAreaPercent = bomb.marginSpawnRatio,
                bombTierConfigs = bomb.bombTierConfigs,
            });
        }

        parameter.powerSpawnUpCount = stage < STREAK_BONUS_STAGE ? 0 : Math.Min(player.winStreak, STREAK_STEPS);
    }

    private static void OfferRefill() => MenuUI.Instance?.ShowPopupRefillLive();

    private void ShowStreak(PlayerData player)
    {
        winStreakBox?.SceneObject.SetActive(true);
        for (var i = 0; i < doneChecks.Count; i++)
        {
            doneChecks[i].SetActive(i < player.winStreak);
        }

        winStreakBox?.InitData(player.stage >= STREAK_BAR_STAGE ? Math.Min(player.winStreak, STREAK_STEPS) : -1);
        if (m_winStreakCount is not null)
        {
            m_winStreakCount.Text = player.stage < STREAK_BONUS_STAGE
                ? string.Create(CultureInfo.CurrentCulture, $"Unlock at level {STREAK_BONUS_STAGE + 1}")
                : string.Create(CultureInfo.CurrentCulture, $"{Math.Min(player.winStreak, STREAK_STEPS)}/{STREAK_STEPS}");
        }
    }

    // The race strip while a race can be joined, else the weekly contest's while it runs.
    private async Task ShowCompetitionStrips()
    {
        var competition = Save.competition;
        if (competition.CanJoinRacing(0))
        {
            if (m_raceBottomUITemp.IsAlive())
            {
                m_raceBottomUITemp!.SceneObject.SetActive(true);
            }
            else if (m_abRaceBottomUI is { loading: false } reference && !string.IsNullOrEmpty(reference.key))
            {
                var template = reference.asset ?? await reference.LoadAssetAsync();
                if (template is not null && this.IsAlive() && !m_raceBottomUITemp.IsAlive())
                {
                    m_raceBottomUITemp = CopyUnder(template);
                }
            }
        }
        else if (m_raceBottomUITemp.IsAlive())
        {
            m_raceBottomUITemp!.SceneObject.SetActive(false);
        }

        if (!this.IsAlive())
        {
            return;
        }

        if (!competition.CanJoinRacing(0))
        {
            ShowWeeklyContestStrip(competition.data.weeklyContest);
        }
        else if (m_weeklyContestBottomUI is { SceneObject.IsTemplate: false } strip)
        {
            strip.SceneObject.SetActive(false);
        }
    }

    private void ShowWeeklyContestStrip(WeeklyContestData contest)
    {
        if (m_weeklyContestBottomUI is not { } strip)
        {
            return;
        }

        var ended = contest.Duration <= 0 && !contest.Rewarded;
        if (ended)
        {
            if (!strip.SceneObject.IsTemplate)
            {
                strip.SceneObject.SetActive(false);
            }

            return;
        }

        if (strip.SceneObject.IsTemplate)
        {
            m_weeklyContestBottomUI = strip = CopyUnder(strip);
        }

        strip.SceneObject.SetActive(true);
    }

    // A copy of a strip's template under the popup, given as the copy's component of the template's kind.
    private Component CopyUnder(Component template)
    {
        var copy = EngineObject.Instantiate(template.SceneObject, Transform, false);
        return copy.GetComponents<Component>().First(c => c.GetType() == template.GetType());
    }
}
