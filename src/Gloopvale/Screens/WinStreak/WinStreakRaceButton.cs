/*
 * Keeps a home-screen button in step with the player's level and the saved win-streak race.
 * Enabling it wires the click, subscribes to race and stage events, draws it through Refresh and
 * starts a routine that rewrites the countdown; disabling it drops the subscriptions and the
 * routine. Refresh sets icon, tone and text together, while the routine writes only the text. A
 * press reads the same level and race state to choose between a toast, the board and the start
 * popup.
 */
using System.Collections;
using System.Globalization;
using Gloopvale.Config;
using Gloopvale.Data;
using Gloopvale.Screens.Menu;
using Puddle.Rendering.Sprites;
using Puddle.Timing;
using Puddle.UI.Controls;
using Puddle.UI.Graphics;
using Vessik;
using Vessik.UI;

namespace Gloopvale.Screens.WinStreak;

/// <summary>
/// The win-streak race's home button: greyed with its unlock level below it, then "Start", the day's countdown
/// during a run, "Finished", or the wait until a new run may start.
/// </summary>
public sealed partial class WinStreakRaceButton : Puddle.Scenes.Component
{
    public const string PLACEMENT = "WinStreakRaceButton";

    /// <summary>The tone intensity of the locked button.</summary>
    public const float LOCKED_TONE = 0.75f;

    public JustButton? m_btnOpen;
    public UiLabel? m_txtDuration;
    public ToneEffect? m_uiEffect;

    /// <summary>The picture before the countdown: a lock while the race is locked, else a clock.</summary>
    public UiImage? m_imgTimeIcon;
    public Sprite? m_sptClock;
    public Sprite? m_sptLock;

    /// <summary>
    /// Handle of the running countdown routine, kept so that OnDisable can stop it; null once
    /// stopped.
    /// </summary>
    private Puddle.Timing.Routine? m_countdown;
    /// <summary>
    /// Set by the first OnStart, so that the click listener is added only once.
    /// </summary>
    private bool m_started;
    private bool m_listensForStage;

    private static int Level => SaveDataCollection.Instance.player.data.Level;

    private static int UnlockLevel => Constants.LEVEL_UNLOCK_WIN_STREAK_RACE;

    private static WinStreakRaceData Race => SaveDataCollection.Instance.competition.data.winStreakRace;

    /// <summary>Shows the button's state: locked, or the run's word or countdown.</summary>
    public void Refresh()
    {
        var locked = Level < UnlockLevel;
        if (m_imgTimeIcon is not null)
        {
            m_imgTimeIcon.Sprite = locked ? m_sptLock : m_sptClock;
        }

        // A locked button returns before the race is read, so its text depends on the level alone.
        if (locked)
        {
            m_uiEffect?.SetTone(ToneEffect.ToneMode.Grayscale, LOCKED_TONE);
            m_txtDuration?.Text = string.Format(CultureInfo.InvariantCulture, "Unlock Lv {0}", UnlockLevel);
            return;
        }

        m_uiEffect?.SetTone(ToneEffect.ToneMode.None, 0f);
        var race = Race;
        // States other than Racing and Finished share the last arm: a newRoundCountdown of 0 reads
        // "Start", while 90 is formatted as a wait.
        m_txtDuration?.Text = race.State switch
        {
            WinStreakRaceData.State_.Racing => TimeHelper.FormatDHMs(race.Duration, 2),
            WinStreakRaceData.State_.Finished => "Finished",
            _ => race.newRoundCountdown <= 0 ? "Start" : TimeHelper.FormatDHMs(race.newRoundCountdown, 2),
        };
    }

    protected override void OnStart()
    {
        if (m_started)
        {
            return;
        }

        m_started = true;
        m_btnOpen?.Clicked.AddListener(BtnOpen_Pressed);
    }

    protected override void OnEnable()
    {
        // Called by hand so that the click is wired by the first enabling; m_started turns repeat
        // calls into no-ops.
        OnStart();
        EventDispatcher.AddListener<WinStreakRaceEvent>(OnWinStreakRace);
        // Only a button still below the unlock level needs stage changes.
        m_listensForStage = Level <= UnlockLevel - 1;
        if (m_listensForStage)
        {
            EventDispatcher.AddListener<StageChangedEvent>(OnStageChanged);
        }

        Refresh();
        m_countdown = StartRoutine(IE_Countdown());
    }

    protected override void OnDisable()
    {
        EventDispatcher.RemoveListener<WinStreakRaceEvent>(OnWinStreakRace);
        EventDispatcher.RemoveListener<StageChangedEvent>(OnStageChanged);
        m_listensForStage = false;
        if (m_countdown is not null)
        {
            StopRoutine(m_countdown);
            m_countdown = null;
        }
    }

    private void OnWinStreakRace(WinStreakRaceEvent e) => Refresh();

    private void OnStageChanged(StageChangedEvent e)
    {
        // Redraws at the unlocking level alone; the listener stays until the button is disabled,
        // and other levels pass without effect.
        if (Level == UnlockLevel)
        {
            Refresh();
        }
    }

    private void BtnOpen_Pressed()
    {
        // The level is checked before the connection, so a locked button shows the unlock toast
        // even offline.
        if (Level <= UnlockLevel - 1)
        {
            Toast(string.Format(CultureInfo.InvariantCulture, "Unlock at level {0}", UnlockLevel));
            return;
        }

        if (!WebRequestHelper.IsOnline)
        {
            Toast("Require internet connection!");
            return;
        }

        if (Race.State is WinStreakRaceData.State_.Racing or WinStreakRaceData.State_.Finished)
        {
            OpenBoard();
        }
        else
        {
            OpenStartPopup();
        }
    }

    private static void Toast(string text) => MenuUI.Instance?.messagesManager?.ShowToast(text);

    private static void OpenBoard() => MenuUI.Instance?.ShowPanelWinStreakRace(PLACEMENT, false).Forget();

    private static void OpenStartPopup() => MenuUI.Instance?.ShowPopupWinStreakRaceStart(false).Forget();

    private IEnumerator IE_Countdown()
    {
        // Endless by design: OnDisable ends it. State and level are read anew on each pass.
        while (true)
        {
            var race = Race;
            // Null means there is nothing to count, as when finished or ready to start; the text
            // set by Refresh then stays.
            int? shown = race.State switch
            {
                WinStreakRaceData.State_.None or WinStreakRaceData.State_.Rewarded when race.newRoundCountdown > 0 => race.newRoundCountdown,
                WinStreakRaceData.State_.Racing => race.Duration,
                _ => null,
            };

            if (shown is { } seconds && Level >= UnlockLevel)
            {
                m_txtDuration?.Text = TimeHelper.FormatDHMs(seconds, 2);
                // Under an hour the text is rewritten every second, from 3600 seconds up every
                // minute: 3599 waits 1 second, 3600 waits 60.
                yield return Wait.Seconds(seconds < 3600 ? 1f : 60f);
            }
            else
            {
                yield return Wait.Seconds(1f);
            }
        }
    }
}
