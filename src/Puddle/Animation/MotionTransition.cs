namespace Puddle.Animation;

/// <summary>
/// A way from one state (or from any state) to another: taken when every condition holds and, when an exit time is
/// set, once the state's normalised time has reached it; the poses cross-fade over <see cref="Duration"/> seconds.
/// </summary>
public sealed class MotionTransition
{
    private readonly List<MotionCondition> m_conditions = [];

    internal MotionTransition(string target, float duration, float? exitTime)
    {
        Target = target;
        Duration = Math.Max(0f, duration);
        ExitTime = exitTime;
    }

    /// <summary>The name of the state it leads to.</summary>
    public string Target { get; }

    /// <summary>Seconds of the cross-fade.</summary>
    public float Duration { get; }

    /// <summary>The normalised time of the state from which the transition may be taken; null for at any time.</summary>
    public float? ExitTime { get; }

    public IReadOnlyList<MotionCondition> Conditions => m_conditions;

    public MotionTransition When(string parameter, ConditionKind kind, float threshold = 0f)
    {
        m_conditions.Add(new MotionCondition(parameter, kind, threshold));
        return this;
    }

    /// <summary>Shorthand for a bool that is true or a trigger that is set.</summary>
    public MotionTransition When(string parameter) => When(parameter, ConditionKind.IsSet);
}
