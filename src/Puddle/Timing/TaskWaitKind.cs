namespace Puddle.Timing;

/// <summary>What an awaited main-loop wait is waiting for.</summary>
internal enum TaskWaitKind
{
    NextFrame,
    EndOfFrame,
    ScaledSeconds,
    RealSeconds,
    Condition,
}
