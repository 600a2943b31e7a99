namespace Puddle.Animation;

/// <summary>The kind of an animator parameter.</summary>
public enum ParameterKind
{
    Float,
    Int,
    Bool,

    /// <summary>A bool that a transition using it sets back to false.</summary>
    Trigger,
}
