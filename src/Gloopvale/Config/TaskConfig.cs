namespace Gloopvale.Config;

/// <summary>A quest task: what it counts and its description, a format with {0} the target's name and {1} the number.</summary>
public class TaskConfig
{
    public int id;
    public string desc = "";
    public string descLocalizedIdString = "";
    public IDs.TaskType taskType;

    /// <summary>The booster or power-up counted; 0 for any.</summary>
    public int targetId;
    public int targetNumber;
    public int targetNumberCap;

    /// <summary>The description's id in the text table; -1 until looked up.</summary>
    public int LocalizedDescriptionId { get; set; } = -1;
}
