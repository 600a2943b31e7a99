namespace Puddle.Tweening;

/// <summary>How a looping tween begins each play after the first.</summary>
public enum LoopKind
{
    /// <summary>Every play runs from the start value to the end value.</summary>
    Restart,

    /// <summary>Plays alternate direction: start to end, then end back to start.</summary>
    Yoyo,
}
