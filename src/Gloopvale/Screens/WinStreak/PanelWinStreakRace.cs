using System.Collections;
using System.Globalization;
using System.Numerics;
using Gloopvale.Analytics;
using Gloopvale.Data;
using Gloopvale.Screens.Menu;
using Gloopvale.Screens.Messages;
using Puddle;
using Puddle.Maths;
using Puddle.Scenes;
using Puddle.Timing;
using Puddle.Tweening;
using Puddle.UI;
using Puddle.UI.Controls;
using Puddle.UI.Graphics;
using Vessik;
using Vessik.UI;

namespace Gloopvale.Screens.WinStreak;

/// <summary>
/// The board of the day's win-streak run: a ladder of eight steps (0 to 7 wins) with the player and nine sampled
/// opponents. Each opening replays, a step at a time, what happened since the last: those who won the next level
/// jump a step up, those who stopped there jump into the water and sink. At the player's own result the board pays
/// the shared prize or shows the failure. A tutorial explains it on the first board of a day.
/// </summary>
public sealed partial class PanelWinStreakRace : PanelController
{
    /// <summary>Opponents sampled onto the ladder besides the player.</summary>
    public const int SAMPLED_OPPONENTS = 9;

    public const float JUMP_POWER = 100f;
    public const float JUMP_SECONDS = 0.5f;
    public const float AVATAR_INTERVAL = 0.1f;

    public const string EVENT_NAME = "win_streak_race";

    public JustButton? m_btnInfo;
    public UiLabel? m_txtDuration;
    public UiLabel? m_txtLevel;
    public UiLabel? m_txtPlayerCount;

    /// <summary>Ladder steps 0 to 7, bottom to top.</summary>
    public List<WinStreakRaceSpots> m_rtLevels = [];

    /// <summary>The avatar pool: the first one is the template the others are copied from.</summary>
    public List<PlayerAvatar> m_playerAvatars = [];
    public List<SinkAvatar> m_sinkAvatars = [];
    public PopupIntroduction? m_popupWinStreakRaceInfo;
    public PopupWinStreakRaceReward? m_popupWinStreakRaceReward;
    public SceneObject? m_goOn;
    public SceneObject? m_failed;
    public SceneObject? m_tutorial;
    public List<PlayerAvatar> m_tutAvatars = [];
    public SceneObject[] m_steps = [];
    public JustButton? m_btnNextTutorial;

    /// <summary>The placement the board was opened from, for analytics.</summary>
    public string showFrom = "";

    private LeaderboardRecordData? m_myRecord;
    private List<LeaderboardRecordData>? m_allRecords;
    private readonly List<LeaderboardRecordData> m_selectedRecords = [];
    private bool m_waitNextTutorial;
    private bool m_started;

    public LeaderboardRecordData? MyRecord => m_myRecord;

    public IReadOnlyList<LeaderboardRecordData>? AllRecords => m_allRecords;

    /// <summary>The player first, then the sampled opponents by score.</summary>
    public IReadOnlyList<LeaderboardRecordData> SelectedRecords => m_selectedRecords;

    /// <summary>The highest ladder step, the goal's.</summary>
    public int TopStep => Math.Max(m_rtLevels.Count - 1, 0);

    private static CompetitionModel Competition => SaveDataCollection.Instance.competition;

    private static WinStreakRaceData Race => Competition.data.winStreakRace;

    /// <summary>Shows the ladder as it stands at <paramref name="score"/>: the steps still ahead and everyone still in.</summary>
    public void SetPlayerSpots(int score)
    {
        score = Math.Clamp(score, 0, TopStep);
        m_playerAvatars.Free();
        for (var i = 0; i < m_rtLevels.Count; i++)
        {
            m_rtLevels[i].SceneObject.SetActive(i == 0 || i >= score || i == TopStep);
        }

        if (m_playerAvatars.Count == 0)
        {
            return;
        }

        var parent = m_playerAvatars[0].Transform.Parent;
        var spots = m_rtLevels[score].Spots;
        var next = 0;
        foreach (var record in m_selectedRecords)
        {
            var avatar = m_playerAvatars.Obtain(parent);
            if (record.Score < score)
            {
                avatar.SceneObject.SetActive(false);
                continue;
            }

            avatar.Init(record.Avatar, record.AvatarFrame, record.s);
            avatar.ShowMark(record.IsMyRecord());
            avatar.SceneObject.SetActive(true);
            if (next < spots.Count)
            {
                StandOn(avatar, spots[next++]);
            }
        }
    }

    /// <summary>The <paramref name="number"/> water slots nearest to <paramref name="position"/>, nearest first.</summary>
    public List<SinkAvatar> GetRandomSinkSpots(Vector3 position, int number)
    {
        return [.. m_sinkAvatars
            .Select((slot, index) => (slot, index, distance: Vector3.Distance(slot.Transform.Position, position)))
            .OrderBy(s => s.distance)
            .ThenBy(s => s.index)
            .Take(Math.Max(number, 0))
            .Select(s => s.slot)];
    }

    /// <summary>The authoring check: a board without listed water slots takes its child slots.</summary>
    public override void Validate()
    {
        base.Validate();
        if (m_sinkAvatars.Count == 0)
        {
            m_sinkAvatars = [.. GetComponentsInChildren<SinkAvatar>(includeInactive: true)];
        }
    }

    protected override void OnStart()
    {
        if (m_started)
        {
            return;
        }

        m_started = true;
        m_btnInfo?.Clicked.AddListener(() => PushPanelToTop(ref m_popupWinStreakRaceInfo, hidePusher: true));
        m_sinkAvatars.Free();
    }

    protected override void OnDisable()
    {
        base.OnDisable();

        // A replay or tutorial cut short by the board closing never leaves it locked.
        m_locked = false;
    }

    protected override void AfterShowing()
    {
        base.AfterShowing();
        OnStart();
        Tracker.LogEvent(new Feature_LIVE_OPS
        {
            event_name = EVENT_NAME,
            action_type = Feature_LIVE_OPS.ACTION_TYPE._start,
            action_name = Feature_LIVE_OPS.ACTION_NAME._impression,
            view_from = showFrom,
        });

        var (player, all) = Competition.GetWinStreakRaceRecords();
        if (player is null || all is null)
        {
            return;
        }

        m_myRecord = player;
        m_allRecords = all;
        SampleOpponents();

        var race = Race;
        m_txtLevel?.Text = string.Format(CultureInfo.InvariantCulture, "{0}/{1}", race.step, race.goal);
        ShowPlayerCount(race.processedScore);
        SetPlayerSpots(race.processedScore);

        StartRoutine(IE_Replay());
        StartRoutine(IE_DayCountdown());
        if (!race.completedTut)
        {
            StartRoutine(IE_Tutorial());
        }

        if (race.score >= race.step)
        {
            m_goOn?.SetActive(true);
            m_failed?.SetActive(false);
        }
    }

    protected override void AfterHiding()
    {
        base.AfterHiding();
        var race = Race;
        var result = race.State switch
        {
            WinStreakRaceData.State_.None => "wait",
            WinStreakRaceData.State_.Racing => "racing",
            _ => race.score < race.goal ? "lose" : "win",
        };
        Tracker.LogEvent(new Feature_LIVE_OPS
        {
            event_name = EVENT_NAME,
            action_type = Feature_LIVE_OPS.ACTION_TYPE._end,
            action_name = Feature_LIVE_OPS.ACTION_NAME._close_popup,
            result = result,
        });
    }

    // One opponent of every score a pass, highest score first, from the run's seed: the same nine every opening.
    private void SampleOpponents()
    {
        m_selectedRecords.Clear();
        var groups = new List<List<LeaderboardRecordData>>();
        var byScore = new Dictionary<int, List<LeaderboardRecordData>>();
        foreach (var record in m_allRecords!)
        {
            if (record.IsMyRecord())
            {
                continue;
            }

            if (!byScore.TryGetValue(record.s, out var group))
            {
                group = [];
                byScore[record.s] = group;
                groups.Add(group);
            }

            group.Add(record);
        }

        Rng.Seed(Race.randomSeed);
        var wanted = Math.Min(SAMPLED_OPPONENTS, groups.Sum(g => g.Count));
        while (m_selectedRecords.Count < wanted)
        {
            foreach (var group in groups)
            {
                if (group.Count == 0)
                {
                    continue;
                }

                var index = Rng.Range(0, group.Count);
                m_selectedRecords.Add(group[index]);
                group.RemoveAt(index);
                if (m_selectedRecords.Count == wanted)
                {
                    break;
                }
            }
        }

        // A stable sort: equal scores keep the order they were drawn in.
        var sorted = m_selectedRecords.OrderByDescending(r => r.s).ToList();
        m_selectedRecords.Clear();
        m_selectedRecords.Add(m_myRecord!);
        m_selectedRecords.AddRange(sorted);
    }

    private void ShowPlayerCount(int atLeast)
    {
        var count = m_allRecords?.Count(r => r.s >= atLeast) ?? 0;
        m_txtPlayerCount?.Text = count.ToString(CultureInfo.InvariantCulture);
    }

    private IEnumerator IE_Replay()
    {
        m_locked = true;
        try
        {
            yield return Wait.Seconds(0.5f);

            // The ladder ends at the goal's step: a level scored after the seventh win has no step to replay.
            var race = Race;
            while (race.processedScore < Math.Min(race.step, TopStep))
            {
                yield return IE_ReplayStep(race.processedScore);
                race = Race;
            }
        }
        finally
        {
            m_locked = false;
        }

        TakeOutcome();
    }

    private IEnumerator IE_ReplayStep(int p)
    {
        var here = m_rtLevels[p].Spots;
        var next = m_rtLevels[p + 1].Spots;
        var hereIndex = 0;
        var nextIndex = 0;
        var sinking = m_playerAvatars.Count(a => a.SceneObject.ActiveSelf && a.Score == p);
        var slots = GetRandomSinkSpots(next.Count > 0 ? next[0].Position : Transform.Position, sinking);
        var slotIndex = 0;
        var used = new List<SinkAvatar>();

        foreach (var avatar in m_playerAvatars.ToList())
        {
            if (!avatar.SceneObject.ActiveSelf)
            {
                continue;
            }

            if (avatar.Score < p)
            {
                avatar.SceneObject.SetActive(false);
                continue;
            }

            if (hereIndex < here.Count)
            {
                StandOn(avatar, here[hereIndex++]);
            }

            if (avatar.Score > p)
            {
                if (nextIndex < next.Count)
                {
                    var spot = next[nextIndex++];
                    avatar.Transform.SetParent(spot, true);
                    avatar.Transform.JumpTo(spot.Position, JUMP_POWER, 1, JUMP_SECONDS).SetEase(Ease.OutQuad);
                }
            }
            else if (slotIndex < slots.Count)
            {
                var slot = slots[slotIndex++];
                used.Add(slot);
                slot.SceneObject.SetActive(true);
                var target = slot.Transform.Position;
                var dropped = avatar;
                dropped.Transform.JumpTo(target, JUMP_POWER, 1, JUMP_SECONDS).SetEase(Ease.OutQuad).OnComplete(() =>
                {
                    dropped.Transform.Position = target;
                    dropped.Transform.SetParent(slot.Holder, true);
                    slot.Sink(() =>
                    {
                        dropped.Transform.SetParent(Transform, true);
                        dropped.SceneObject.SetActive(false);
                    });
                });
            }
            else
            {
                avatar.SceneObject.SetActive(false);
            }

            yield return Wait.Seconds(AVATAR_INTERVAL);
        }

        var race = Race;
        race.processedScore += 1;
        ShowPlayerCount(race.processedScore);

        while (used.Exists(s => s.SceneObject.ActiveSelf))
        {
            yield return Wait.Seconds(0.1f);
        }
    }

    // The run's outcome, taken once: the prize once the player reached the goal, the failure after a lost level.
    private void TakeOutcome()
    {
        var race = Race;
        if (race.State == WinStreakRaceData.State_.Rewarded || m_myRecord is null)
        {
            return;
        }

        if (m_myRecord.s >= race.goal && race.goal > 0)
        {
            ClaimPrize();
        }
        else if (m_myRecord.s < race.step)
        {
            m_goOn?.SetActive(false);
            m_failed?.SetActive(true);
            Competition.LoseWinStreakRaceReward();
            LogOutcome("lose");
        }
    }

    private void ClaimPrize()
    {
        var (coins, winners) = Competition.ClaimWinStreakRaceReward();
        var popup = PushPanelToTop(ref m_popupWinStreakRaceReward);
        if (popup is not null)
        {
            popup.Init(coins, winners ?? []);
            popup.onDidHide = null;
            popup.onDidHide = () =>
            {
                popup.onDidHide = null;
                Back();
            };
        }

        RefreshMenuCoins();
        LogOutcome("win");
    }

    // The prize is granted already: the menu's counter shows the new balance at once.
    private static void RefreshMenuCoins() => MenuUI.Instance?.CoinView?.RefreshNow();

    private void LogOutcome(string result) =>
        Tracker.LogEvent(new Feature_LIVE_OPS
        {
            event_name = EVENT_NAME,
            action_type = Feature_LIVE_OPS.ACTION_TYPE._action,
            action_name = Feature_LIVE_OPS.ACTION_NAME._claim_reward,
            milestone = (m_myRecord?.s ?? 0).ToString(CultureInfo.InvariantCulture),
            result = result,
        });

    private IEnumerator IE_DayCountdown()
    {
        while (Race.Duration > 0)
        {
            var left = Race.Duration;
            m_txtDuration?.Text = TimeHelper.FormatDHMs(left, 2);
            yield return Wait.Seconds(left < 3600 ? 1f : 60f);
        }
    }

    private IEnumerator IE_Tutorial()
    {
        m_btnNextTutorial?.Clicked.RemoveListener(NextTutorial);
        m_btnNextTutorial?.Clicked.AddListener(NextTutorial);
        m_locked = true;
        m_tutorial?.SetActive(true);
        if (m_tutorial?.GetComponent<UiGroup>() is { } group)
        {
            group.Alpha = 0f;
            group.FadeTo(1f, 0.15f).SetDelay(0.85f);
        }

        for (var i = 0; i < m_tutAvatars.Count && i < m_selectedRecords.Count; i++)
        {
            var record = m_selectedRecords[i];
            m_tutAvatars[i].Init(record.Avatar, record.AvatarFrame, record.s);
        }

        foreach (var page in m_steps)
        {
            page.SetActive(false);
        }

        foreach (var page in m_steps)
        {
            page.SetActive(true);
            m_waitNextTutorial = true;
            while (m_waitNextTutorial)
            {
                yield return null;
            }

            page.SetActive(false);
        }

        m_locked = false;
        m_tutorial?.SetActive(false);
        Race.completedTut = true;
    }

    private void NextTutorial() => m_waitNextTutorial = false;

    // Puts an avatar on a spot: at the spot's place, as its child.
    private static void StandOn(PlayerAvatar avatar, Transform spot)
    {
        avatar.Transform.Position = spot.Position;
        avatar.Transform.SetParent(spot, true);
    }
}
