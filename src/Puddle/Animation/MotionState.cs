namespace Puddle.Animation;

/// <summary>A named state of a <see cref="MotionGraph"/>: a clip played at a speed, and the transitions out of it.</summary>
public sealed class MotionState
{
    private readonly List<MotionTransition> m_transitions = [];

    internal MotionState(string name, MotionClip? clip, float speed)
    {
        Name = name;
        Hash = NameHash.Of(name);
        Clip = clip;
        Speed = speed;
    }

    public string Name { get; }

    public int Hash { get; }

    /// <summary>The clip played; null for a state that poses nothing.</summary>
    public MotionClip? Clip { get; }

    public float Speed { get; }

    public IReadOnlyList<MotionTransition> Transitions => m_transitions;

    /// <summary>Adds a transition to <paramref name="target"/>; checked in the order added.</summary>
    public MotionTransition TransitionTo(string target, float duration = 0.25f, float? exitTime = null)
    {
        var transition = new MotionTransition(target, duration, exitTime);
        m_transitions.Add(transition);
        return transition;
    }
}
