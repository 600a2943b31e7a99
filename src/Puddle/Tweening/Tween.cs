using System.Runtime.CompilerServices;
using Puddle.Logging;
using Puddle.Maths;
using Puddle.Scenes;
using Puddle.Timing;

namespace Puddle.Tweening;

/// <summary>
/// A running change of a value over time, and the handle to it: configure it fluently right after creating it,
/// wait for it in a routine (<c>yield return tween</c>) or a task (<c>await tween</c>), kill or complete it.
/// A tween reads its start value when its delay ends; killing it leaves the value where it is.
/// </summary>
public abstract class Tween : IWaitable
{
    // Frames add up float steps; a tween this close to its end counts as there, so 60 steps of 1/60 s make 1 s.
    private const double EndTolerance = 1e-5;

    private Ease m_ease = Ease.OutQuad;
    private Curve? m_curve;
    private Action? m_onStart;
    private Action? m_onUpdate;
    private Action? m_onComplete;
    private Action? m_onKill;
    private TaskCompletionSource? m_finished;
    private bool m_completeReported;

    protected Tween(object? target, float duration)
    {
        Target = target;
        Duration = Math.Max(0f, duration);
        Tweens.Module.Add(this);
    }

    /// <summary>What the tween changes (a transform, a component, any object); it dies with a destroyed engine object.</summary>
    public object? Target { get; }

    /// <summary>The caller's key for <see cref="Tweens.KillId"/>.</summary>
    public object? Id { get; private set; }

    /// <summary>Seconds of one play, after the delay.</summary>
    public float Duration { get; protected set; }

    public float Delay { get; private set; }

    /// <summary>The number of plays; -1 plays for ever.</summary>
    public int Loops { get; private set; } = 1;

    public LoopKind LoopKind { get; private set; }

    /// <summary>True when the tween runs on unscaled time, so it goes on at a time scale of 0.</summary>
    public bool IsUnscaled { get; private set; }

    /// <summary>True once the delay has ended and the start value was taken.</summary>
    public bool HasStarted { get; private set; }

    /// <summary>True once the tween has completed or was killed.</summary>
    public bool IsDone { get; private set; }

    /// <summary>True when the tween reached its end (by playing out or <see cref="Complete"/>), not by a kill.</summary>
    public bool IsCompleted { get; private set; }

    /// <summary>Seconds played so far, the delay included.</summary>
    public double Elapsed { get; private set; }

    /// <summary>The delay and every play; infinite for endless loops.</summary>
    public double TotalDuration => Loops < 0 ? double.PositiveInfinity : Delay + ((double)Duration * Loops);

    internal TweenSequence? Sequence { get; set; }

    /// <summary>True while the tween shows the end of its last play.</summary>
    internal bool IsAtEnd => m_completeReported;

    /// <summary>True when a sequence owns this tween; it then runs on the sequence's clock only.</summary>
    public bool IsInSequence => Sequence is not null;

    public Tween SetId(object? id)
    {
        Id = id;
        return this;
    }

    /// <summary>Waits <paramref name="seconds"/> before starting; the start value is read when the wait ends.</summary>
    public Tween SetDelay(float seconds)
    {
        ThrowIfLocked();
        Delay = Math.Max(0f, seconds);
        return this;
    }

    /// <summary>Plays <paramref name="count"/> times in all (-1: for ever).</summary>
    public Tween SetLoops(int count, LoopKind kind = LoopKind.Restart)
    {
        ThrowIfLocked();
        if (count == 0 || count < -1)
        {
            throw new ArgumentOutOfRangeException(nameof(count), count, "a tween plays at least once, or for ever (-1)");
        }

        if (count < 0 && Sequence is not null)
        {
            throw new InvalidOperationException("a tween inside a sequence cannot loop for ever");
        }

        Loops = count;
        LoopKind = kind;
        return this;
    }

    public Tween SetEase(Ease ease)
    {
        m_ease = ease;
        m_curve = null;
        return this;
    }

    /// <summary>Eases by a curve read over progress 0 to 1 (0 gives the start value, 1 the end value).</summary>
    public Tween SetEase(Curve curve)
    {
        m_curve = curve ?? throw new ArgumentNullException(nameof(curve));
        return this;
    }

    /// <summary>Runs on unscaled time (true), so it finishes while the time scale is held at 0.</summary>
    public Tween SetUnscaled(bool unscaled = true)
    {
        IsUnscaled = unscaled;
        return this;
    }

    /// <summary>Called once, when the delay ends and the start value has been read.</summary>
    public Tween OnStart(Action callback)
    {
        m_onStart += callback;
        return this;
    }

    /// <summary>Called after every change of the value.</summary>
    public Tween OnUpdate(Action callback)
    {
        m_onUpdate += callback;
        return this;
    }

    /// <summary>Called when the tween reaches its end (also through <see cref="Complete"/>), never on a kill.</summary>
    public Tween OnComplete(Action callback)
    {
        m_onComplete += callback;
        return this;
    }

    /// <summary>Called when the tween ends for any reason but its target being destroyed.</summary>
    public Tween OnKill(Action callback)
    {
        m_onKill += callback;
        return this;
    }

    /// <summary>
    /// Stops the tween where it is: no complete callback, the value stays. With <paramref name="complete"/> it jumps
    /// to its end first, as <see cref="Complete"/> does.
    /// </summary>
    public void Kill(bool complete = false)
    {
        if (IsDone)
        {
            return;
        }

        if (complete)
        {
            Complete();
            return;
        }

        Finish(notify: true);
    }

    /// <summary>Jumps to the end value (the start value after an even number of yoyo plays) and completes.</summary>
    public void Complete()
    {
        if (IsDone)
        {
            return;
        }

        if (Loops < 0)
        {
            // An endless tween has no last play: it stops at the end of a forward one.
            Loops = 1;
        }

        Render(TotalDuration);
        IsCompleted |= !IsDone;
        Finish(notify: true);
    }

    /// <summary>Completes when the tween completes or is killed.</summary>
    public TaskAwaiter GetAwaiter()
    {
        m_finished ??= new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        if (IsDone)
        {
            m_finished.TrySetResult();
        }

        return m_finished.Task.GetAwaiter();
    }

    /// <summary>Reads the start value; called once, when the delay ends.</summary>
    protected abstract void Begin();

    /// <summary>Sets the value for a progress: <paramref name="eased"/> through the ease, <paramref name="linear"/> without.</summary>
    protected abstract void Apply(float eased, float linear);

    /// <summary>True when the target is an engine object that has been destroyed.</summary>
    protected virtual bool IsTargetGone => Target is EngineObject { IsDestroyed: true };

    /// <summary>Throws when the tween has already started or belongs to a sequence that has.</summary>
    protected void ThrowIfLocked()
    {
        if (HasStarted || IsDone || Sequence is { HasStarted: true })
        {
            throw new InvalidOperationException("a tween cannot be reshaped once it has started");
        }
    }

    protected float EaseAt(float progress) => m_curve?.Evaluate(progress) ?? Eases.Evaluate(m_ease, progress);

    /// <summary>Moves a root tween on by <paramref name="seconds"/>; finishes it at its end.</summary>
    internal void Advance(double seconds)
    {
        if (Render(Elapsed + seconds))
        {
            Finish(notify: true);
        }
    }

    /// <summary>Shows the tween as it is <paramref name="elapsed"/> seconds after its creation; true at its end.</summary>
    internal bool Render(double elapsed)
    {
        Elapsed = elapsed;
        if (IsTargetGone)
        {
            Finish(notify: false);
            return true;
        }

        var active = elapsed - Delay;
        if (active < 0)
        {
            if (HasStarted)
            {
                // A sequence playing back past this tween's start leaves it at its start value.
                Apply(EaseAt(0f), 0f);
            }

            m_completeReported = false;
            return false;
        }

        if (!HasStarted)
        {
            HasStarted = true;
            Begin();
            Invoke(m_onStart);
        }

        var finished = Locate(active, out var progress);
        Apply(EaseAt(progress), progress);
        Invoke(m_onUpdate);
        if (!finished)
        {
            m_completeReported = false;
            return false;
        }

        if (!m_completeReported)
        {
            m_completeReported = true;

            // A sequence's part shows its end on every play of the sequence; only a root tween is ever completed.
            IsCompleted |= Sequence is null;
            Invoke(m_onComplete);
        }

        return true;
    }

    /// <summary>Ends the tween: killed callbacks when <paramref name="notify"/>, and releases awaiters.</summary>
    internal void Finish(bool notify)
    {
        if (IsDone)
        {
            return;
        }

        IsDone = true;
        if (notify)
        {
            Invoke(m_onKill);
        }

        OnFinish(notify);
        m_finished?.TrySetResult();
    }

    /// <summary>Lets a tween that owns others end them with it.</summary>
    private protected virtual void OnFinish(bool notify)
    {
    }

    /// <summary>Finds the play and the linear progress within it; true when the last play is over.</summary>
    private bool Locate(double active, out float progress)
    {
        long play;
        var finished = Loops >= 0 && (Duration <= 0 || active >= (((double)Duration * Loops) - EndTolerance));
        if (finished)
        {
            play = Loops - 1;
            progress = 1f;
        }
        else
        {
            // A frame landing on the seam between two plays shows the end of the one that finished.
            play = Math.Max(0, (long)Math.Floor((active - EndTolerance) / Duration));
            progress = (float)Math.Clamp((active - (play * (double)Duration)) / Duration, 0, 1);
        }

        if (LoopKind == LoopKind.Yoyo && play % 2 == 1)
        {
            progress = 1f - progress;
        }

        return finished;
    }

    private static void Invoke(Action? callback)
    {
        if (callback is null)
        {
            return;
        }

        try
        {
            callback();
        }
        catch (Exception e)
        {
            Log.Exception(e);
        }
    }
}
