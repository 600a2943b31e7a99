using System.Collections;
using Gloopvale.Data;
using Gloopvale.Screens.Race;
using Puddle.Scenes;
using Puddle.Timing;
using Puddle.UI.Graphics;
using Vessik;

namespace Gloopvale.Screens.Leaderboard;

/// <summary>
/// The weekly contest in a strip for the level-start popup: its ten participants in standings order and the time
/// left. The rows are drawn when the strip is shown; only the countdown runs on while it stays up.
/// </summary>
public sealed partial class WeeklyContestBottomUI : Component
{
    public UiLabel? m_txtDuration;
    public SceneObject? m_recordsContainer;

    /// <summary>The participant rows; the first is the template copied when they run out.</summary>
    public List<ParticipantRecordUI> m_records = [];

    private static CompetitionModel Competition => SaveDataCollection.Instance.competition;

    /// <summary>Draws a row for every participant, in standings order, the player's marked.</summary>
    public void Refresh()
    {
        m_records.Free();
        var (player, list) = Competition.GetWeeklyContestRecords();
        if (list is null || m_recordsContainer is null)
        {
            return;
        }

        foreach (var record in list)
        {
            var row = m_records.Obtain(m_recordsContainer.Transform);
            row.Init(record, record.Id == player?.Id);
            row.SceneObject.SetActive(true);
        }
    }

    protected override void OnEnable()
    {
        Refresh();
        StartRoutine(IEUpdate());
    }

    /// <summary>The countdown, once a second while the strip is shown: empty once the contest's time is up.</summary>
    public IEnumerator IEUpdate()
    {
        while (true)
        {
            m_txtDuration?.Text = TimeHelper.FormatDHMs(Competition.data.weeklyContest.Duration, 2);
            yield return Wait.Seconds(1f);
        }
    }
}
