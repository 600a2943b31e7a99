using Puddle.Logging;
using Puddle.Scenes;

namespace Puddle.Animation;

/// <summary>
/// Plays a <see cref="MotionGraph"/> on its object: one state at a time (the base layer), cross-fading between
/// states' poses, taking transitions when their parameter conditions hold, and telling
/// <see cref="IAnimationEventListener"/> components on the object of clip events.
/// </summary>
public sealed partial class StateAnimator : AnimatedComponent
{
    // Frames add up float steps; a fade this close to its end counts as over, so 60 steps of 1/60 s make 1 s.
    private const float FadeTolerance = 1e-5f;

    [Serialized]
    private MotionGraph? m_graph;
    private bool m_prepared;
    private Playing? m_current;
    private Playing? m_previous;
    private float m_fadeElapsed;
    private float m_fadeDuration;

    /// <summary>The graph played; setting it resets the parameters and rebinds.</summary>
    public MotionGraph? Graph
    {
        get => m_graph;
        set
        {
            m_graph = value;
            Prepare();
        }
    }

    /// <summary>Multiplies the speed of every state.</summary>
    [field: Serialized]
    public float Speed { get; set; } = 1f;

    public bool IsInTransition => m_previous is not null;

    /// <summary>The state playing on the base layer; during a cross-fade, the one being faded to.</summary>
    public string CurrentStateName => m_current?.State.Name ?? "";

    /// <summary>Plays of the current state so far (0.5 is halfway through the first).</summary>
    public float NormalizedTime => m_current?.NormalizedTime ?? 0f;

    /// <summary>Seconds one play of the current state takes.</summary>
    public float CurrentStateLength => m_current?.Length ?? 0f;

    /// <summary>The stable hash of a state or parameter name, for the hash overloads.</summary>
    public static int Hash(string name) => NameHash.Of(name);

    /// <summary>What plays on a layer; there is only the base layer, 0.</summary>
    public MotionStateInfo GetCurrentStateInfo(int layer = 0)
    {
        ArgumentOutOfRangeException.ThrowIfNotEqual(layer, 0);
        return m_current is { } p
            ? new MotionStateInfo(p.State.Name, p.State.Hash, p.NormalizedTime, p.Length, p.State.Clip?.Loop ?? false)
            : default;
    }

    /// <summary>Jumps to a state at a normalised time, ending any cross-fade.</summary>
    public void Play(string state, float normalizedTime = 0f)
    {
        if (Find(state) is not { } s)
        {
            return;
        }

        m_previous = null;
        m_current = new Playing(s, normalizedTime);
    }

    /// <summary>Fades from the current pose to a state's over <paramref name="seconds"/>.</summary>
    public void CrossFade(string state, float seconds, float normalizedTime = 0f)
    {
        if (Find(state) is not { } s)
        {
            return;
        }

        if (m_current is null || seconds <= 0f)
        {
            Play(state, normalizedTime);
            return;
        }

        m_previous = m_current;
        m_current = new Playing(s, normalizedTime);
        m_fadeElapsed = 0f;
        m_fadeDuration = seconds;
    }

    /// <summary>
    /// Fades to a state over a share of one play of the state faded from (0.25 is a quarter of it); with nothing
    /// playing, a share of the target's.
    /// </summary>
    public void CrossFadeNormalized(string state, float share, float normalizedTime = 0f)
    {
        if (Find(state) is not { } s)
        {
            return;
        }

        var length = m_current?.Length ?? new Playing(s, 0f).Length;
        CrossFade(state, share * length, normalizedTime);
    }

    /// <summary>Puts the parameters back to their defaults and plays the default state from its start.</summary>
    public void Reset()
    {
        ResetParameters();
        PlayDefault();
    }

    internal override void Step(float seconds)
    {
        if (m_current is null)
        {
            return;
        }

        var dt = seconds * Speed;
        var current = m_current;
        Advance(current, dt);
        if (m_previous is { } previous)
        {
            Advance(previous, dt);
            m_fadeElapsed += Math.Abs(dt);
            if (m_fadeElapsed >= m_fadeDuration - FadeTolerance)
            {
                m_previous = null;
            }
        }

        TakeTransition();
        Evaluate();
    }

    protected override void OnEnable()
    {
        if (!m_prepared && m_graph is not null)
        {
            // A template copy arrives with its graph but none of the state built from it.
            Prepare();
        }

        base.OnEnable();
    }

    private void Prepare()
    {
        m_prepared = true;
        ResetParameters();
        Rebind();
    }

    private void PlayDefault()
    {
        m_previous = null;
        m_current = m_graph?.DefaultState is { } s ? new Playing(s, 0f) : null;
    }

    private MotionState? Find(string state)
    {
        var found = m_graph?.FindState(state);
        if (found is null)
        {
            Log.Warning($"animator '{Name}' has no state '{state}'");
        }

        return found;
    }

    private void Advance(Playing playing, float dt)
    {
        var from = playing.Time;
        playing.Time += dt * playing.State.Speed;
        if (playing.State.Clip is { Events.Count: > 0 } clip)
        {
            // A state that has just begun also fires the events at its very first instant.
            RaiseEvents(playing, clip, playing.Fresh ? from - 1e-6 : from, playing.Time);
        }

        playing.Fresh = false;
    }

    private void RaiseEvents(Playing playing, MotionClip clip, double from, double to)
    {
        List<IAnimationEventListener>? listeners = null;
        ClipEvents.Passed(clip.Events, clip.Length, clip.Loop, from, to, e =>
        {
            listeners ??= [.. GetComponents<IAnimationEventListener>()];
            Tell(listeners, e, playing);
        });
    }

    private void Tell(List<IAnimationEventListener> listeners, ClipEvent e, Playing playing)
    {
        var info = new MotionStateInfo(playing.State.Name, playing.State.Hash, playing.NormalizedTime, playing.Length, playing.State.Clip?.Loop ?? false);
        foreach (var listener in listeners)
        {
            if (listener is Component { IsActiveAndEnabled: false })
            {
                continue;
            }

            try
            {
                listener.OnAnimationEvent(e, info);
            }
            catch (Exception ex)
            {
                Log.Exception(ex);
            }
        }
    }

    private void TakeTransition()
    {
        if (m_graph is null || m_current is null || m_previous is not null)
        {
            return;
        }

        foreach (var t in m_graph.FromAnyState)
        {
            if (t.Target != m_current.State.Name && Passes(t, m_current))
            {
                Take(t);
                return;
            }
        }

        foreach (var t in m_current.State.Transitions)
        {
            if (Passes(t, m_current))
            {
                Take(t);
                return;
            }
        }
    }

    private void Take(MotionTransition transition)
    {
        ConsumeTriggers(transition);
        CrossFade(transition.Target, transition.Duration);
    }

    /// <summary>A state being played and its own clock.</summary>
    private sealed class Playing
    {
        public Playing(MotionState state, float normalizedTime)
        {
            State = state;
            Time = normalizedTime * (state.Clip?.Length ?? 0f);
        }

        public MotionState State { get; }

        /// <summary>Seconds into the state, counting every play; the clip's time is this wrapped or held.</summary>
        public double Time { get; set; }

        public bool Fresh { get; set; } = true;

        public float Length => State.Clip is { } c ? c.Length / Math.Max(1e-6f, Math.Abs(State.Speed)) : 0f;

        public float NormalizedTime => State.Clip is { Length: > 0f } c ? (float)(Time / c.Length) : 1f;

        public float ClipTime
        {
            get
            {
                if (State.Clip is not { } clip || clip.Length <= 0f)
                {
                    return 0f;
                }

                if (!clip.Loop)
                {
                    return (float)Math.Clamp(Time, 0, clip.Length);
                }

                var t = Time % clip.Length;
                return (float)(t < 0 ? t + clip.Length : t);
            }
        }
    }
}
