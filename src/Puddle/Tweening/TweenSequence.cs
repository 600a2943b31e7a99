using Puddle.Logging;
using Puddle.Maths;

namespace Puddle.Tweening;

/// <summary>
/// Tweens and callbacks laid out on one timeline: appended one after another, joined to the last one's start, or
/// inserted at a time. The sequence owns its parts: they run on its clock and loop, yoyo and ease with it. Its own
/// ease is linear unless set. Callbacks fire each time the playhead passes them going forward.
/// </summary>
public sealed class TweenSequence : Tween
{
    private readonly List<Part> m_parts = [];
    private double m_lastStart;
    private double m_playhead = -1;
    private float m_progress;

    internal TweenSequence()
        : base(null, 0f)
    {
        SetEase(Ease.Linear);
    }

    /// <summary>Adds a tween after everything laid out so far.</summary>
    public TweenSequence Append(Tween tween) => Insert(Duration, tween);

    /// <summary>Adds a tween starting with the last one appended, joined or inserted.</summary>
    public TweenSequence Join(Tween tween) => Insert(m_lastStart, tween);

    /// <summary>Adds a tween starting at <paramref name="at"/> seconds into the sequence.</summary>
    public TweenSequence Insert(float at, Tween tween) => Insert((double)at, tween);

    /// <summary>Adds an empty wait after everything laid out so far.</summary>
    public TweenSequence AppendInterval(float seconds)
    {
        ThrowIfLocked();
        Duration += Math.Max(0f, seconds);
        return this;
    }

    /// <summary>Adds a callback after everything laid out so far.</summary>
    public TweenSequence AppendCallback(Action callback) => InsertCallback(Duration, callback);

    /// <summary>Adds a callback at <paramref name="at"/> seconds into the sequence.</summary>
    public TweenSequence InsertCallback(float at, Action callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        ThrowIfLocked();
        at = Math.Max(0f, at);
        m_parts.Add(new Part(at, null, callback));
        Duration = Math.Max(Duration, at);
        return this;
    }

    protected override void Begin()
    {
        // Forward passes go in order of start so that, of two parts on one value, the later one has the last word.
        m_parts.Sort(static (a, b) => a.Start.CompareTo(b.Start));
        foreach (var part in m_parts)
        {
            // A part reshaped after it was added still gets all its time.
            if (part.Tween is { } t)
            {
                Duration = (float)Math.Max(Duration, part.Start + t.TotalDuration);
            }
        }
    }

    protected override void Apply(float eased, float linear)
    {
        var playhead = Math.Clamp(eased, 0f, 1f) * (double)Duration;
        var wrapped = linear < m_progress && LoopKind == LoopKind.Restart;
        m_progress = linear;
        if (wrapped)
        {
            // A new play began: finish the old one, put every part back to its start, then play on from the top.
            Play(m_playhead, Duration);
            Play(Duration, 0);
            m_playhead = -1;
        }

        Play(m_playhead, playhead);
        m_playhead = playhead;
    }

    private protected override void OnFinish(bool notify)
    {
        foreach (var part in m_parts)
        {
            part.Tween?.Finish(notify);
        }
    }

    private TweenSequence Insert(double at, Tween tween)
    {
        ArgumentNullException.ThrowIfNull(tween);
        ThrowIfLocked();
        if (tween == this || tween.IsInSequence || tween.HasStarted || tween.IsDone)
        {
            throw new InvalidOperationException("only a fresh tween that no sequence owns can join a sequence");
        }

        if (tween.Loops < 0)
        {
            throw new InvalidOperationException("a tween inside a sequence cannot loop for ever");
        }

        at = Math.Max(0, at);
        tween.Sequence = this;
        m_parts.Add(new Part(at, tween, null));
        m_lastStart = at;
        Duration = (float)Math.Max(Duration, at + tween.TotalDuration);
        return this;
    }

    /// <summary>Moves the playhead over the parts, in order of start going forward and in reverse going back.</summary>
    private void Play(double from, double to)
    {
        if (to >= from)
        {
            foreach (var part in m_parts)
            {
                Visit(part, from, to, forward: true);
            }
        }
        else
        {
            for (var i = m_parts.Count - 1; i >= 0; i--)
            {
                Visit(m_parts[i], from, to, forward: false);
            }
        }
    }

    private static void Visit(Part part, double from, double to, bool forward)
    {
        if (part.Callback is { } callback)
        {
            if (forward && from < part.Start && part.Start <= to)
            {
                try
                {
                    callback();
                }
                catch (Exception e)
                {
                    Log.Exception(e);
                }
            }

            return;
        }

        var tween = part.Tween!;
        var local = to - part.Start;
        if (tween.IsDone
            || (local < 0 && from - part.Start < 0)
            || (local >= tween.TotalDuration && tween.IsAtEnd))
        {
            // Not reached yet (or already put back to its start), or already showing its end.
            return;
        }

        tween.Render(Math.Min(local, tween.TotalDuration));
    }

    private sealed record Part(double Start, Tween? Tween, Action? Callback);
}
