namespace Gloopvale.Data;

/// <summary>Today's tasks, the reward rows claimed today, and the ids of the tasks finished today in finishing order.</summary>
public sealed class DailyQuestData
{
    public List<TaskData> tasks = [];
    public List<int> claimedRewards = [];
    public List<int> finishedTasks = [];
}
