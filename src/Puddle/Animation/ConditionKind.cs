namespace Puddle.Animation;

/// <summary>The test a transition condition makes of its parameter.</summary>
public enum ConditionKind
{
    /// <summary>A bool is true, or a trigger is set.</summary>
    IsSet,

    /// <summary>A bool is false.</summary>
    IsNotSet,

    Greater,
    Less,
    Equal,
    NotEqual,
}
