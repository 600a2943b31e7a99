using Puddle.Scenes;

namespace Puddle.Animation;

/// <summary>
/// The states, parameters and transitions a <see cref="StateAnimator"/> plays: an asset shared by every animator
/// (and template copy) using it, while each animator keeps its own parameter values and time. The first state added
/// is the default one unless another is chosen.
/// </summary>
public sealed class MotionGraph(string name = "Motion graph") : Asset(name)
{
    private readonly List<MotionState> m_states = [];
    private readonly List<MotionParameter> m_parameters = [];
    private readonly List<MotionTransition> m_fromAny = [];
    private string? m_defaultState;

    public IReadOnlyList<MotionState> States => m_states;

    public IReadOnlyList<MotionParameter> Parameters => m_parameters;

    /// <summary>Transitions checked from every state before the current state's own.</summary>
    public IReadOnlyList<MotionTransition> FromAnyState => m_fromAny;

    public MotionState? DefaultState => m_defaultState is { } name ? FindState(name) : m_states.FirstOrDefault();

    public MotionState AddState(string name, MotionClip? clip, float speed = 1f)
    {
        if (FindState(name) is not null)
        {
            throw new ArgumentException($"the graph already has a state '{name}'", nameof(name));
        }

        var state = new MotionState(name, clip, speed);
        m_states.Add(state);
        return state;
    }

    public MotionGraph SetDefaultState(string name)
    {
        m_defaultState = FindState(name) is not null ? name : throw new ArgumentException($"no state '{name}'", nameof(name));
        return this;
    }

    public MotionGraph AddParameter(string name, ParameterKind kind, float defaultValue = 0f)
    {
        if (m_parameters.Any(p => p.Name == name))
        {
            throw new ArgumentException($"the graph already has a parameter '{name}'", nameof(name));
        }

        m_parameters.Add(new MotionParameter(name, kind, kind == ParameterKind.Trigger ? 0f : defaultValue));
        return this;
    }

    /// <summary>Adds a transition taken from whichever state is playing (never to the state itself).</summary>
    public MotionTransition AddTransitionFromAnyState(string target, float duration = 0.25f)
    {
        var transition = new MotionTransition(target, duration, null);
        m_fromAny.Add(transition);
        return transition;
    }

    public MotionState? FindState(string name) => m_states.FirstOrDefault(s => s.Name == name);
}
