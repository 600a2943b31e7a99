namespace Puddle.Animation;

/// <summary>One test a transition needs to pass: a parameter compared with a threshold.</summary>
public sealed record MotionCondition(string Parameter, ConditionKind Kind, float Threshold = 0f);
