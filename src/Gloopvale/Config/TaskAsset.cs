using Puddle.Rendering.Sprites;

namespace Gloopvale.Config;

/// <summary>The icon of a quest task type, for one target id (0: any target).</summary>
public class TaskAsset : IComparable<TaskAsset>
{
    public IDs.TaskType taskType;
    public int targetId;
    public Sprite? icon;

    /// <summary>The enumeration the target id is read in: power-ups or boosters for the use tasks, none otherwise.</summary>
    public Type? GetEnumType() => taskType switch
    {
        IDs.TaskType.Task_Use_PowerUp => typeof(IDs.PowerUp),
        IDs.TaskType.Task_Use_Booster => typeof(IDs.Booster),
        _ => null,
    };

    /// <summary>Orders task assets by task type.</summary>
    public int CompareTo(TaskAsset? other) => other is null ? 1 : taskType.CompareTo(other.taskType);
}
