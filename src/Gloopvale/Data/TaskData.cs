namespace Gloopvale.Data;

/// <summary>One daily task of the quest record: which quest it is, what it counts and how far it has come.</summary>
public sealed class TaskData
{
    /// <summary>The quest configuration's id.</summary>
    public int id;
    public IDs.TaskType taskType;

    /// <summary>The booster or power-up the task counts; 0 for any.</summary>
    public int targetId;
    public int targetNumber;
    public int point;
    public int progress;

    public bool IsCompleted => progress >= targetNumber;
}
