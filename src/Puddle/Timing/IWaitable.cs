namespace Puddle.Timing;

/// <summary>Something a routine can wait on: a tween, a load, another routine.</summary>
public interface IWaitable
{
    bool IsDone { get; }
}
