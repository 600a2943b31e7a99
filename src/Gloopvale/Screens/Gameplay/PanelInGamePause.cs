using System.Collections;
using System.Globalization;
using System.Numerics;
using Cindrals.Runtime.UI;
using Gloopvale;
using Gloopvale.Ads;
using Gloopvale.Data;
using Gloopvale.Screens.Race;
using Gloopvale.UI;
using Puddle;
using Puddle.Channels;
using Puddle.Rendering.Sprites;
using Puddle.Scenes;
using Puddle.Timing;
using Puddle.Tweening;
using Puddle.UI;
using Puddle.UI.Controls;
using Puddle.UI.Graphics;
using Vessik;
using Vessik.UI;

namespace Orvane.Gloopvale;

/// <summary>
/// The panel shown when the player pauses a level: the level stands still; sound, music and vibration switches,
/// Continue, and Quit. Quitting asks first and says what it costs (a life unless infinite lives run, the level's
/// coins, the win streak, progress in a running race); each confirm press acknowledges one warning, the last quits.
/// </summary>
public sealed partial class PanelInGamePause : PanelController
{
    /// <summary>Quit opens from this level (the player's <c>Level</c>, from 1) on.</summary>
    public const int QUIT_FROM_LEVEL = 3;

    public PlayerModel? m_playerModel;
    public CompetitionModel? m_competitionModel;
    public UiToggle? m_togSfx;
    public UiToggle? m_togMusic;
    public UiToggle? m_togVibration;
    public JustButton? m_btnContinue;
    public JustButton? m_btnQuit;
    public JustButton? m_btnStay;
    public JustButton? m_btnQuitConfirm;
    public UIEffect? quitAskPopup;
    public UIEffect? BoxWinStreak;
    public UiImage? WinstreakIcon;
    public List<Sprite> winStreakSprites = [];
    public EventChannel? endStageEvent;
    public UiLabel? stageLife;
    public UiLabel? stageCoin;
    public UiLabel? loseDes;

    /// <summary>The race strip's loadable template.</summary>
    public ComponentRef<RaceBottomUI>? m_abRaceBottomUI;
    public UIAppearFromSide? m_competitionWarning;
    public UiLabel? m_txtCompetitionWarning;
    public UiLabel? m_txtWinStreakRaceProgress;
    public SceneObject? m_imgWinStreakRaceIcon;
    public SceneObject? m_imgRaceIcon;
    public Player? player;
    public RaceBottomUI? m_raceBottomUITemp;

    /// <summary>The card that grows in and shrinks out.</summary>
    public UiRect? m_window;

    private PlayerData Data => (m_playerModel ?? SaveDataCollection.Instance.player).data;

    private CompetitionModel Competition => m_competitionModel ?? SaveDataCollection.Instance.competition;

    private int Coins => player.IsAlive() ? player!.coinCollected : 0;

    /// <summary>Called each time the panel opens: remembers the slime, hides the confirmation, greys Quit below level 3.</summary>
    public void OpenPauseMenu(Player? slime)
    {
        player = slime;
        quitAskPopup?.SceneObject.SetActive(false);
        m_btnQuit?.SetEnable(Data.Level >= QUIT_FROM_LEVEL);
    }

    /// <summary>Resumes the level and closes the panel.</summary>
    public override void Back()
    {
        TimeManager.instance?.ReleasePause(this);
        if (TimeManager.instance is { } time)
        {
            time.pause = false;
        }

        base.Back();
    }

    /// <summary>Asks to quit: shows the confirmation with every warning that applies.</summary>
    public void OnQuitPressed()
    {
        var data = Data;
        if (data.Level < QUIT_FROM_LEVEL)
        {
            return;
        }

        quitAskPopup?.SceneObject.SetActive(true);
        CreateRaceBottomUI().Forget();

        var streak = data.winStreak;
        BoxWinStreak?.SceneObject.SetActive(streak > 0);
        if (streak > 0 && WinstreakIcon is not null && winStreakSprites.Count > 0)
        {
            WinstreakIcon.Sprite = winStreakSprites[Math.Min(streak, winStreakSprites.Count) - 1];
        }

        var infinite = data.infEnergyTime > 0;
        stageLife?.Transform.Parent?.SceneObject.SetActive(!infinite);
        if (stageLife is not null)
        {
            stageLife.Text = "1";
        }

        var coins = Coins.ToString(CultureInfo.InvariantCulture);
        if (stageCoin is not null)
        {
            stageCoin.Text = coins;
        }

        if (loseDes is not null)
        {
            loseDes.Text = infinite
                ? $"You will lose <#FF0000>{coins} coins"
                : $"You will lose <#FF0000>1 life <#000000>and <#FF0000>{coins} coins";
        }

        var (racing, streaking) = CompetitionStates();
        if (m_txtCompetitionWarning is not null)
        {
            m_txtCompetitionWarning.Text = WarningText(racing, streaking);
        }

        if (streaking && m_txtWinStreakRaceProgress is not null)
        {
            var run = Competition.data.winStreakRace;
            m_txtWinStreakRaceProgress.Text = string.Create(CultureInfo.InvariantCulture, $"{run.score}/{run.goal}");
        }

        // Without a competition the card keeps no empty room for its warning; with one, the room stays while the
        // warning slides out, so the card does not jump.
        m_competitionWarning?.Transform.Parent?.SceneObject.SetActive(racing || streaking);
        m_competitionWarning?.SceneObject.SetActive(racing || streaking);
        m_imgRaceIcon?.SetActive(racing);
        m_imgWinStreakRaceIcon?.SetActive(streaking);
    }

    /// <summary>Stays in the level: the confirmation closes, with the race strip it made.</summary>
    public void OnStay()
    {
        quitAskPopup?.Close();
        if (m_raceBottomUITemp.IsAlive())
        {
            m_raceBottomUITemp!.SceneObject.SetActive(false);
        }
    }

    /// <summary>One confirm press: closes the streak warning, else the competition warning, else quits.</summary>
    public void OnQuitConfirm()
    {
        if (BoxWinStreak is { } streakBox && streakBox.SceneObject.ActiveInHierarchy)
        {
            streakBox.Close();
            return;
        }

        if (m_competitionWarning is { } warning && warning.SceneObject.ActiveInHierarchy)
        {
            warning.Close();
            return;
        }

        var data = Data;
        PauseMenu.TakeQuitLife(data);
        var scenario = ABTestManager.Instance?.UserAttribution.Value;
        if (scenario is not null && scenario.CanShowInterstitial(ABTestManager.UserAttributionConfig.IntertitialPosition.Quit, data.stage))
        {
            AdsManager.instance?.ShowAdUnit(() => data.interitialAdCount++, AdConstants.FA_EndStage, false);
        }

        data.winStreak = 0;
        endStageEvent?.Raise();
        BtnBack_Pressed();
    }

    /// <summary>The warning for the competitions a quit would spoil; empty when none runs.</summary>
    public static string WarningText(bool racing, bool streaking) => (racing, streaking) switch
    {
        (true, true) => "You'll fail your <#FF0000>Crocodile Lake</color>!\nand fall behind the <#FF0000>Grand Prix</color>!",
        (false, true) => "You'll fail your <#FF0000>Crocodile Lake</color>!\n",
        (true, false) => "You'll fall behind the <#FF0000>Grand Prix</color>!",
        _ => "",
    };

    /// <summary>
    /// The race strip under the panel while a round races: its template is loaded once and a new copy made at each
    /// call; when no round races, the last copy hides.
    /// </summary>
    public async Task CreateRaceBottomUI()
    {
        try
        {
            if (Competition.data.race.round is { State: RacingLeaderboardData.State_.Racing })
            {
                if (m_abRaceBottomUI is not { } reference || string.IsNullOrEmpty(reference.key))
                {
                    return;
                }

                if (reference.asset is null)
                {
                    await reference.LoadAssetAsync();
                }

                if (reference.asset is { } template && this.IsAlive())
                {
                    m_raceBottomUITemp = EngineObject.Instantiate(template.SceneObject, Transform, false).GetComponent<RaceBottomUI>();
                }
            }
            else if (m_raceBottomUITemp.IsAlive())
            {
                m_raceBottomUITemp!.SceneObject.SetActive(false);
            }
        }
        catch (Exception e)
        {
            Puddle.Logging.Log.Exception(e);
        }
    }

    protected override void OnWake()
    {
        base.OnWake();

        // The panel stands over a level at time scale 0: every effect in it runs on real time, or it would never end.
        foreach (var effect in GetComponentsInChildren<UIEffect>(includeInactive: true))
        {
            effect.deltaTimeIndependent = true;
        }
    }

    protected override void OnStart()
    {
        m_togSfx?.ValueChanged.AddListener(on => Data.SfxOn = on);
        m_togMusic?.ValueChanged.AddListener(on => Data.MusicOn = on);
        m_togVibration?.ValueChanged.AddListener(on => Data.HapticOn = on);
        m_btnContinue?.Clicked.AddListener(BtnBack_Pressed);
        m_btnQuit?.Clicked.AddListener(OnQuitPressed);
        m_btnStay?.Clicked.AddListener(OnStay);
        m_btnQuitConfirm?.Clicked.AddListener(OnQuitConfirm);
    }

    protected override void OnEnable()
    {
        TimeManager.instance?.HoldPause(this);
        var data = Data;
        SetToggle(m_togSfx, data.sfxOn);
        SetToggle(m_togMusic, data.musicOn);
        SetToggle(m_togVibration, data.hapticOn);
    }

    protected override void OnDestroy() => TimeManager.instance?.ReleasePause(this);

    protected override IEnumerator IE_ShowFX() => CardMotion.Appear(m_window);

    protected override IEnumerator IE_HideFX() => CardMotion.Leave(m_window);

    private (bool Racing, bool Streaking) CompetitionStates()
    {
        var data = Competition.data;
        return (data.race.round is { State: RacingLeaderboardData.State_.Racing }, data.winStreakRace.State == RacingLeaderboardData.State_.Racing);
    }

    private static void SetToggle(UiToggle? toggle, bool on)
    {
        if (toggle is not null && toggle.IsOn != on)
        {
            toggle.IsOn = on;
        }
    }
}
