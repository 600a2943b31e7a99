using System.Globalization;
using Gloopvale.Data;
using Gloopvale.Screens.Daily;
using Puddle.Rendering.Sprites;
using Puddle.Scenes;
using Puddle.Timing;
using Puddle.UI.Graphics;
using Vessik;
using Vessik.UI;

namespace Gloopvale.Screens.Race;

/// <summary>
/// The race's home button: greyed with its unlock level until the race opens, then the start badge, the round's
/// countdown or "Finished"; a press opens the race panel or the start popup.
/// </summary>
public sealed partial class RaceButton : Component
{
    public const string PLACEMENT = "RaceButton";
    public const string FINISHED = "Finished";
    public const string LOCKED_TEXT = "Unlock Lv {0}";
    public const string LOCKED_TOAST = "Unlock at level {0}";

    /// <summary>The grey of the locked button.</summary>
    public const float LOCKED_GREY = 0.75f;

    public JustButton? m_btnOpen;

    /// <summary>The countdown; its parent is the countdown box.</summary>
    public UiLabel? m_txtDuration;

    /// <summary>The badge asking the player to start a round.</summary>
    public SceneObject? m_start;

    public UiToneEffect? m_uiEffect;

    /// <summary>The picture before the countdown: a clock, or a lock while the race is locked.</summary>
    public UiImage? m_imgTimeIcon;
    public Sprite? m_sptClock;
    public Sprite? m_sptLock;

    private Routine? m_countdown;

    private static CompetitionModel Competition => SaveDataCollection.Instance.competition;

    private static int Level => SaveDataCollection.Instance.player.data.Level;

    private static int UnlockLevel => Constants.LEVEL_UNLOCK_RACE;

    /// <summary>Rebuilds the look from the player's level and the round's state.</summary>
    public void Refresh()
    {
        var box = m_txtDuration?.Transform.Parent?.SceneObject;
        var locked = Level < UnlockLevel;
        if (m_imgTimeIcon is not null)
        {
            m_imgTimeIcon.Sprite = locked ? m_sptLock : m_sptClock;
        }

        if (locked)
        {
            m_uiEffect?.SetGreyscale(LOCKED_GREY);
            m_start?.SetActive(false);
            box?.SetActive(true);
            SetText(string.Format(CultureInfo.InvariantCulture, LOCKED_TEXT, UnlockLevel));
            return;
        }

        m_uiEffect?.SetGreyscale(0f);
        switch (Competition.data.race.round.State)
        {
            case RacingLeaderboardData.State_.Racing:
                m_start?.SetActive(false);
                box?.SetActive(true);
                StopRoutine(m_countdown);
                m_countdown = StartRoutine(RaceCountdowns.Round(m_txtDuration, () =>
                {
                    m_countdown = null;
                    Refresh();
                }));
                break;
            case RacingLeaderboardData.State_.Finished:
                m_start?.SetActive(false);
                box?.SetActive(true);
                SetText(FINISHED);
                break;
            default:
                m_start?.SetActive(true);
                box?.SetActive(false);
                break;
        }
    }

    /// <summary>The press: the unlock hint below the level, offline the connection hint, else the panel or the start popup.</summary>
    public void OnPressed()
    {
        if (Level < UnlockLevel)
        {
            RaceMenu.ShowToast(string.Format(CultureInfo.InvariantCulture, LOCKED_TOAST, UnlockLevel));
            return;
        }

        if (!RaceMenu.RequireOnline())
        {
            return;
        }

        if (Competition.data.race.round.State is RacingLeaderboardData.State_.Racing or RacingLeaderboardData.State_.Finished)
        {
            RaceMenu.ShowPanelRace(PLACEMENT);
        }
        else
        {
            RaceMenu.ShowPopupRaceStart();
        }
    }

    protected override void OnStart() => m_btnOpen?.Clicked.AddListener(OnPressed);

    protected override void OnEnable()
    {
        EventDispatcher.AddListener<RaceRoundChangedEvent>(OnRoundChanged);
        if (Level < UnlockLevel)
        {
            EventDispatcher.AddListener<StageChangedEvent>(OnStageChanged);
        }

        Refresh();
    }

    protected override void OnDisable()
    {
        EventDispatcher.RemoveListener<RaceRoundChangedEvent>(OnRoundChanged);
        EventDispatcher.RemoveListener<StageChangedEvent>(OnStageChanged);
    }

    private void OnRoundChanged(RaceRoundChangedEvent e) => Refresh();

    private void OnStageChanged(StageChangedEvent e)
    {
        if (Level == UnlockLevel)
        {
            Refresh();
        }
    }

    private void SetText(string text)
    {
        if (m_txtDuration is not null)
        {
            m_txtDuration.Text = text;
        }
    }
}
