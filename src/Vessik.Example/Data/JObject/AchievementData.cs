using Vessik.Data.JObject;

namespace Vessik.Example.Data.JObject;

/// <summary>The sample achievement document: a list of tasks, and a callback for whoever follows their progress.</summary>
public class AchievementData : JObjectData
{
    /// <summary>Called with a task whose progress changed; set at run time, never saved.</summary>
    [NonSerialized]
    public Action<TaskData>? onTaskUpdated;

    public List<TaskData> achievements = [];

    /// <summary>The first task with the id, or none.</summary>
    public TaskData? Get(int id) => achievements.Find(t => t.id == id);

    /// <summary>How many tasks are done and not yet claimed.</summary>
    public int CountNotices() => achievements.Count(t => t.Claimable());

    /// <summary>Adds to the task's count; an unknown id is ignored.</summary>
    public void AddProgress(int id, int value)
    {
        if (Get(id) is { } task)
        {
            task.count += value;
            onTaskUpdated?.Invoke(task);
        }
    }

    /// <summary>Sets the task's count to the value; an unknown id is ignored.</summary>
    public void SetProgress(int id, int value)
    {
        if (Get(id) is { } task)
        {
            task.count = value;
            onTaskUpdated?.Invoke(task);
        }
    }
}
