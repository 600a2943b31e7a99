namespace Vessik.Example.Data.JObject;

/// <summary>One achievement task: progress <see cref="count"/> towards <see cref="targetNumber"/>, and whether its reward was claimed.</summary>
[Serializable]
public class TaskData : IComparable<TaskData>
{
    public int id;
    public int type;
    public int count;
    public int targetId;
    public int targetNumber;
    public bool claimed;

    /// <summary>The share done; setting it rounds the target times the share to the nearest count, halves to even.</summary>
    public float Fill
    {
        get => (float)count / targetNumber;
        set => count = (int)MathF.Round(targetNumber * value, MidpointRounding.ToEven);
    }

    public bool Finished() => claimed && Fill >= 1f;

    public bool Claimable() => !claimed && Fill >= 1f;

    /// <summary>Unclaimed tasks first, by share done; then claimed ones by id.</summary>
    public int CompareTo(TaskData? other)
    {
        if (other is null)
        {
            return -1;
        }

        if (claimed != other.claimed)
        {
            return claimed ? 1 : -1;
        }

        return claimed ? id.CompareTo(other.id) : Fill.CompareTo(other.Fill);
    }
}
