using System.Collections;
using System.Globalization;
using Gloopvale.Analytics;
using Gloopvale.Data;
using Gloopvale.Screens.Messages;
using Puddle.Scenes;
using Puddle.Timing;
using Puddle.UI.Graphics;
using Vessik;
using Vessik.UI;

namespace Gloopvale.Screens.Race;

/// <summary>
/// The race round on five lanes, the player's in the middle: each car stands between its start and goal by its
/// wins, under the round's countdown and a message for its state and the player's place. Once the round has
/// finished, places 1 to 3 show their chests and the player's podium lane its claim, which opens the chest popup;
/// closing that opens the race start popup.
/// </summary>
public sealed partial class PanelRace : PanelController
{
    public const string EVENT_NAME = "race";

    public const string MESSAGE_FIRST = "Congratulations! You've claimed first place and won a reward!";
    public const string MESSAGE_SECOND = "Congratulations! You've claimed second place and won a reward!";
    public const string MESSAGE_THIRD = "Congratulations! You've claimed third place and won a reward!";
    public const string MESSAGE_LOST = "The race has finished! Take the lead and win next time!";
    public const string MESSAGE_RACING = "Beat {0} levels before others to win the <gradient=\"GoldenVertical\">Grand Prize</gradient>!";
    public const string MESSAGE_NONE = "Beat the levels before others to win the <gradient=\"GoldenVertical\">Grand Prize</gradient>!";

    /// <summary>The five lanes, top to bottom.</summary>
    public List<RaceLaneUI> m_lanes = [];

    /// <summary>The round's countdown; its parent is the countdown box.</summary>
    public UiLabel? m_txtDuration;

    public JustButton? m_btnInfo;
    public PopupIntroduction? m_popupRaceIntro;
    public UiLabel? m_txtMessage;

    /// <summary>Where the panel was opened from, for analytics.</summary>
    public string showFrom = "";

    private Routine? m_countdown;

    private static CompetitionModel Competition => SaveDataCollection.Instance.competition;

    private static RaceRoundData Round => Competition.data.race.round;

    /// <summary>
    /// Claims the player's podium reward: the panel closes, the reward is granted and its chest opens; when the
    /// chest closes, the race start popup opens. Only a finished round pays, so a second press while the panel
    /// closes does nothing.
    /// </summary>
    public void ClaimRewards(int round, int rank, LeaderboardRecordData record)
    {
        ArgumentNullException.ThrowIfNull(record);
        if (Round.State != RacingLeaderboardData.State_.Finished)
        {
            return;
        }

        foreach (var lane in m_lanes)
        {
            lane.m_reward?.btnClaim?.SetEnable(false);
        }

        Back();
        var rewards = Competition.ClaimRaceReward(round, record.Rank);
        var chest = RaceMenu.ShowPopupRewardChest(rank, rewards);
        if (chest is not null)
        {
            Action? opener = null;
            opener = () =>
            {
                chest.onDidHide -= opener;
                RaceMenu.ShowPopupRaceStart();
            };
            chest.onDidHide += opener;
        }

        Tracker.LogEvent(new Feature_LIVE_OPS
        {
            event_name = EVENT_NAME,
            action_type = Feature_LIVE_OPS.ACTION_TYPE._action,
            action_name = Feature_LIVE_OPS.ACTION_NAME._claim_reward,
            milestone = string.Create(CultureInfo.InvariantCulture, $"rank_{Round.rank}"),
            result = Round.Won() ? "win" : "lose",
        });
    }

    /// <summary>Closes the panel; a round already rewarded then offers the next one.</summary>
    public override void Back()
    {
        base.Back();
        if (Round.State == RacingLeaderboardData.State_.Rewarded)
        {
            RaceMenu.ShowPopupRaceStart();
        }
    }

    /// <summary>Rebuilds every lane from the standings, and the message.</summary>
    public void Refresh()
    {
        var (player, records) = Competition.GetRaceRecords();
        var round = Round;
        if (records is not null)
        {
            for (var i = 0; i < records.Count && i < m_lanes.Count; i++)
            {
                m_lanes[i].Init(records[i], round.goal);
            }
        }

        if (m_txtMessage is not null)
        {
            m_txtMessage.Text = Message(round, player);
        }
    }

    /// <summary>The message for the round's state and the player's place.</summary>
    public static string Message(RaceRoundData round, LeaderboardRecordData? player)
    {
        ArgumentNullException.ThrowIfNull(round);
        return round.State switch
        {
            RacingLeaderboardData.State_.Finished or RacingLeaderboardData.State_.Rewarded => player?.Rank switch
            {
                1 => MESSAGE_FIRST,
                2 => MESSAGE_SECOND,
                3 => MESSAGE_THIRD,
                _ => MESSAGE_LOST,
            },
            RacingLeaderboardData.State_.Racing => string.Format(CultureInfo.InvariantCulture, MESSAGE_RACING, round.goal),
            _ => MESSAGE_NONE,
        };
    }

    /// <summary>Fills the lanes with the panel's child lanes when none are set.</summary>
    public override void Validate()
    {
        base.Validate();
        if (m_lanes.Count == 0)
        {
            m_lanes = [.. GetComponentsInChildren<RaceLaneUI>(includeInactive: true)];
        }
    }

    protected override void OnStart()
    {
        // A panel made from its template finds the introduction the menu keeps.
        m_popupRaceIntro ??= RaceMenu.Introduction;
        m_btnInfo?.Clicked.AddListener(() => PushPanelToTop(ref m_popupRaceIntro, hidePusher: true));
    }

    protected override void OnEnable()
    {
        base.OnEnable();

        // The standings first: a rebuild may find the round finished, and then no countdown is shown.
        if (ParentPanel is not null)
        {
            Refresh();
        }

        StopRoutine(m_countdown);
        if (Round.State == RacingLeaderboardData.State_.Racing)
        {
            m_txtDuration?.Transform.Parent?.SceneObject.SetActive(true);
            m_countdown = StartRoutine(RaceCountdowns.Round(m_txtDuration, () =>
            {
                // A round that finishes while the panel shows is rebuilt with its rewards.
                m_txtDuration?.Transform.Parent?.SceneObject.SetActive(false);
                Refresh();
            }));
        }
        else
        {
            m_txtDuration?.Transform.Parent?.SceneObject.SetActive(false);
        }
    }

    protected override void AfterShowing()
    {
        base.AfterShowing();
        Tracker.LogEvent(new Feature_LIVE_OPS
        {
            event_name = EVENT_NAME,
            action_type = Feature_LIVE_OPS.ACTION_TYPE._start,
            action_name = Feature_LIVE_OPS.ACTION_NAME._impression,
            view_from = showFrom,
        });
    }

    protected override void AfterHiding()
    {
        base.AfterHiding();
        var round = Round;
        Tracker.LogEvent(new Feature_LIVE_OPS
        {
            event_name = EVENT_NAME,
            action_type = Feature_LIVE_OPS.ACTION_TYPE._end,
            action_name = Feature_LIVE_OPS.ACTION_NAME._close_popup,
            result = round.State switch
            {
                RacingLeaderboardData.State_.None => "wait",
                RacingLeaderboardData.State_.Racing => "racing",
                _ => round.Won() ? "win" : "lose",
            },
        });
    }
}
