using Gloopvale.Data;
using Puddle.Scenes;
using Puddle.Timing;
using Puddle.UI.Graphics;
using Vessik;
using Vessik.UI;

namespace Gloopvale.Screens.Race;

/// <summary>
/// The race strip under the level-start popup and the pause panel's quit confirmation: the five participants' rows
/// while a round runs or has finished, else a Join button; and a countdown (the round's while it races, else the
/// race week's).
/// </summary>
public sealed partial class RaceBottomUI : Component
{
    public const string PLACEMENT = "RaceBottomUI";

    public UiLabel? m_txtDuration;

    /// <summary>Holds the rows.</summary>
    public SceneObject? m_recordsContainer;

    /// <summary>The rows, used as a pool: the first is built with the strip, more are copies of it.</summary>
    public List<ParticipantRecordUI> m_records = [];

    public SceneObject? m_joinContainer;
    public JustButton? m_btnJoin;

    /// <summary>Seconds left in the race week, counted down by the strip.</summary>
    public int m_duration;

    private Routine? m_countdown;

    private static CompetitionModel Competition => SaveDataCollection.Instance.competition;

    /// <summary>Rebuilds the rows, or the Join button, from the standings.</summary>
    public void Refresh()
    {
        var race = Competition.data.race;
        m_duration = RaceCountdowns.WeekLeft();
        m_records.Free();
        var (player, records) = Competition.GetRaceRecords();
        if (records is not null && m_recordsContainer is not null)
        {
            foreach (var record in records)
            {
                var row = m_records.Obtain(m_recordsContainer.Transform);
                row.SceneObject.SetActive(true);
                row.Init(record, record.i == player?.i);
            }
        }

        // Below the race's level there are no standings, and no empty row is shown for them.
        var state = race.round.State;
        m_joinContainer?.SetActive(state is RacingLeaderboardData.State_.None or RacingLeaderboardData.State_.Rewarded);
        m_recordsContainer?.SetActive(records is not null && state is RacingLeaderboardData.State_.Racing or RacingLeaderboardData.State_.Finished);
    }

    // The round's time left while it races, else the week's; real time, as the strip also stands under the pause
    // panel, where game time stops.
    private void Tick()
    {
        var round = Competition.data.race.round;
        RaceCountdowns.TickWeek(m_txtDuration, ref m_duration, round.State == RacingLeaderboardData.State_.Racing ? round.Duration : null);
    }

    protected override void OnStart()
    {
        m_btnJoin?.Clicked.AddListener(() =>
        {
            if (RaceMenu.RequireOnline())
            {
                RaceMenu.ShowPanelRace(PLACEMENT);
            }
        });
    }

    protected override void OnEnable()
    {
        Refresh();
        StopRoutine(m_countdown);
        m_countdown = StartRoutine(RaceCountdowns.EverySecond(Tick));
    }

    protected override void OnFocus(bool focused)
    {
        if (focused)
        {
            Refresh();
        }
    }
}
