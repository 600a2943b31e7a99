namespace Puddle.Timing;

/// <summary>Waits until a condition holds (or while it holds), tested once a frame.</summary>
public sealed class WaitCondition(Func<bool> condition, bool until)
{
    public bool IsSatisfied => condition() == until;
}
