using System.Globalization;
using Gloopvale.Data;
using Puddle.Scenes;
using Puddle.Timing;
using Puddle.UI.Graphics;
using Vessik;
using Vessik.UI;

namespace Gloopvale.Screens.Race;

/// <summary>
/// The invitation to the race: the next round's target, or the place just won, and the time left in the race week.
/// Join closes it and opens the race panel.
/// </summary>
public sealed partial class PopupRaceStart : PanelController
{
    public const string PLACEMENT = "PopupRaceStart";

    public const string WON_FIRST = "You've won the first place!\nYou can start a new Grand Prix!";
    public const string WON_SECOND = "You've won the second place!\nYou can start a new Grand Prix!";
    public const string WON_THIRD = "You've won the third place!\nYou can start a new Grand Prix!";

    public UiLabel? m_txtDuration;
    public JustButton? m_btnJoin;
    public UiLabel? m_txtMessage;

    /// <summary>Seconds left in the race week, counted down by the popup.</summary>
    public int m_duration;

    private Routine? m_countdown;

    private static CompetitionModel Competition => SaveDataCollection.Instance.competition;

    /// <summary>The week's time left and the message: the place of a round won and rewarded, else the next target.</summary>
    public void UpdateMessage()
    {
        var race = Competition.data.race;
        m_duration = RaceCountdowns.WeekLeft();
        var round = race.round;
        var won = round is { id: not 0, State: RacingLeaderboardData.State_.Rewarded } ? round.rank : 0;
        var text = won switch
        {
            1 => WON_FIRST,
            2 => WON_SECOND,
            3 => WON_THIRD,
            _ => string.Format(CultureInfo.InvariantCulture, PanelRace.MESSAGE_RACING, Competition.GetNextRoundTarget()),
        };
        if (m_txtMessage is not null)
        {
            m_txtMessage.Text = text;
        }
    }

    protected override void OnStart()
    {
        m_btnJoin?.Clicked.AddListener(() =>
        {
            Back();
            RaceMenu.ShowPanelRace(PLACEMENT);
        });
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        UpdateMessage();
        StopRoutine(m_countdown);
        m_countdown = StartRoutine(RaceCountdowns.EverySecond(() => RaceCountdowns.TickWeek(m_txtDuration, ref m_duration)));
    }

    protected override void OnFocus(bool focused)
    {
        if (focused)
        {
            UpdateMessage();
        }
    }
}
