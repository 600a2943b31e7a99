using System.Globalization;
using Gloopvale.Config;
using Puddle;
using Vessik;
using Vessik.Data.JObject;

namespace Gloopvale.Data;

/// <summary>
/// The model over the quest record: today's daily quests (drawn each day, progressed by play, scored in points that
/// unlock rewards) and the weekly collection (pieces of one item at a time found in levels, milestones with
/// rewards, a fresh shuffled series every Monday at local midnight).
/// </summary>
public sealed partial class QuestsModel : JObjectModel<QuestData>
{
    public const string SPEED_UP_KEY = "QuestSpeedUp";

    // Counted play time is reported once a minute.
    private const float PLAY_TIME_STEP = 60f;

    /// <summary>Multiplies counted play time (a developer setting); read from its preference, never below 1.</summary>
    public VPlayerPrefFloat speedUp = null!;

    [Serialized]
    private SessionModel m_sessionModel = null!;

    [Serialized]
    private RewardModel m_rewardModel = null!;

    [Serialized]
    private PlayerModel m_playerModel = null!;

    // Seconds counted toward the next report; not saved.
    private float m_playTime;

    public QuestsModel()
    {
    }

    public QuestsModel(SessionModel sessionModel, RewardModel rewardModel, PlayerModel playerModel)
    {
        m_sessionModel = sessionModel;
        m_rewardModel = rewardModel;
        m_playerModel = playerModel;
    }

    private static DataConfigCollection Config => DataConfigCollection.Instance;

    private int Level => m_playerModel.data.Level;

    private bool TasksUnlocked => Level >= Constants.LEVEL_UNLOCK_TASK;

    public override void Init()
    {
        speedUp = new VPlayerPrefFloat(SPEED_UP_KEY, 1f);
        EventDispatcher.AddListener<NewDayStartedEvent>(OnNewDayStarted);
    }

    public override void OnPostLoad(int utcNowTimestamp, int offlineSeconds)
    {
        ValidateCollection();
        if (data.dailyQuest.tasks.Count == 0 || m_sessionModel.data.SessionsDaily == 1)
        {
            ResetDailyQuests();
        }
    }

    public override void OnPause(bool pause, int utcNowTimestamp, int offlineSeconds)
    {
        if (!pause)
        {
            ValidateCollection();
        }
    }

    /// <summary>Counts play time, sped up by <see cref="speedUp"/>, and reports it whole every minute.</summary>
    public override void OnUpdate(float deltaTime)
    {
        if (speedUp.Value < 1f)
        {
            speedUp.Value = 1f;
        }

        m_playTime += speedUp.Value * deltaTime;
        if (m_playTime > PLAY_TIME_STEP)
        {
            AddTaskProgress(IDs.TaskType.Task_Play_Hours, 0, (int)Math.Round(m_playTime, MidpointRounding.ToEven));
            m_playTime -= PLAY_TIME_STEP;
        }
    }

    public override void OnPreSave(int utcNowTimestamp)
    {
    }

    public override void OnRemoteConfigFetched()
    {
    }

    /// <summary>Progress on the tasks of a type; nothing below the daily quests' unlock level.</summary>
    public void AddTaskProgress(IDs.TaskType type, int targetId, int amount)
    {
        if (TasksUnlocked)
        {
            data.AddDailyQuestProgress(type, targetId, amount);
        }
    }

    /// <summary>Sets the progress of the unfinished tasks of a type; nothing below the unlock level.</summary>
    public void SetTaskProgress(IDs.TaskType type, int targetId, int value)
    {
        if (TasksUnlocked)
        {
            data.SetDailyQuestProgress(type, targetId, value);
        }
    }

    /// <summary>Draws today's tasks: one per task type, at most six, with nothing claimed or finished yet.</summary>
    public void ResetDailyQuests()
    {
        var configs = Config.GetRandomDailyQuests();
        var daily = data.dailyQuest;
        daily.claimedRewards.Clear();
        daily.tasks.Clear();
        daily.finishedTasks.Clear();
        foreach (var config in configs)
        {
            if (daily.tasks.Count >= 6)
            {
                break;
            }

            daily.tasks.Add(new TaskData
            {
                id = config.id,
                taskType = config.taskType,
                targetId = config.targetId,
                targetNumber = config.targetNumber,
                point = config.point,
            });
        }

        DispatchEvent(new DailyQuestUpdatedEvent(null), 0f);
    }

    /// <summary>(points of the finished tasks, points of all tasks).</summary>
    public (int current, int total) GetDailyQuestCurPoint() => (data.GetDailyQuestPoint(), data.dailyQuest.tasks.Sum(t => t.point));

    /// <summary>The reward rows reached and not yet claimed today, in table order; none below the unlock level.</summary>
    public List<PointBasedTaskRewardConfig>? GetDailyAvailableRewards()
    {
        if (!TasksUnlocked)
        {
            return null;
        }

        var points = data.GetDailyQuestPoint();
        var rows = Config.dailyQuestRewards;
        return [.. rows.Where((row, i) => row.pointRequired <= points && !data.dailyQuest.claimedRewards.Contains(i))];
    }

    /// <summary>Grants a reward row once a day when its points are reached; the granted rewards, or none.</summary>
    public RewardConfig[]? ClaimDailyQuestRewards(int rowIndex)
    {
        var rows = Config.dailyQuestRewards;
        if (!TasksUnlocked || data.dailyQuest.claimedRewards.Contains(rowIndex) || rowIndex < 0 || rowIndex >= rows.Length
            || data.GetDailyQuestPoint() < rows[rowIndex].pointRequired)
        {
            return null;
        }

        data.dailyQuest.claimedRewards.Add(rowIndex);
        return m_rewardModel.ClaimRewards("daily_quest", rows[rowIndex].GetRewards());
    }

    /// <summary>
    /// The descriptions of the tasks finished today, in finishing order and joined by ", ", up to those whose points
    /// reach the points a reward row needs: the tasks that paid for it.
    /// </summary>
    public string GetFinishedTaskNames(int rowIndex)
    {
        var rows = Config.dailyQuestRewards;
        var threshold = rowIndex >= 0 && rowIndex < rows.Length ? rows[rowIndex].pointRequired : 0;
        var names = new System.Text.StringBuilder();
        var sum = 0;
        var finished = data.dailyQuest.finishedTasks;
        for (var i = 0; i < finished.Count; i++)
        {
            if (Config.GetDailyQuest(finished[i]) is not { } config)
            {
                continue;
            }

            names.Append(GetTaskDescription(config.desc, config.taskType, config.targetId, config.targetNumber));
            sum += config.point;
            if (sum >= threshold)
            {
                break;
            }

            if (i < finished.Count - 1)
            {
                names.Append(", ");
            }
        }

        return names.ToString();
    }

    /// <summary>
    /// A task's text: {0} the booster or power-up it names (empty for any, or for one without configuration), {1}
    /// its target, in whole hours for play time (halves to even).
    /// </summary>
    public string GetTaskDescription(string format, IDs.TaskType type, int targetId, int targetNumber)
    {
        var name = "";
        if (targetId > 0)
        {
            name = type switch
            {
                IDs.TaskType.Task_Use_Booster => Array.Find(Config.boosterItems, b => (int)b.id == targetId)?.name ?? "",
                IDs.TaskType.Task_Use_PowerUp => Array.Find(Config.powerUpItems, p => (int)p.id == targetId)?.name ?? "",
                _ => "",
            };
        }

        object number = type == IDs.TaskType.Task_Play_Hours ? (int)Math.Round(targetNumber / 3600.0, MidpointRounding.ToEven) : targetNumber;
        return string.Format(CultureInfo.CurrentCulture, format, name, number);
    }

    private void OnNewDayStarted(NewDayStartedEvent e)
    {
        ResetDailyQuests();
        ValidateCollection();
    }
}
