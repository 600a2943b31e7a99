namespace Gloopvale.Config;

/// <summary>A daily quest task worth points.</summary>
public class PointBasedTaskConfig : TaskConfig
{
    public int point;
}
