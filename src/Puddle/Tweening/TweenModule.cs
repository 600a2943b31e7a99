using Puddle.Logging;
using Puddle.Timing;

namespace Puddle.Tweening;

/// <summary>
/// Steps every running tween once a frame, after the frame handlers and routines: scaled tweens by the frame's
/// scaled time, unscaled ones by its real time. Added to the engine on the first tween.
/// </summary>
public sealed class TweenModule : EngineModule
{
    // Shakes draw from one generator with a fixed seed, so a run shakes the same way every time.
    private const int ShakeSeed = 0x51AB;

    private readonly List<Tween> m_tweens = [];

    /// <summary>After physics and the frame handlers, before animators and particles read the poses.</summary>
    public override int Order => 100;

    /// <summary>The tweens that are running or waiting out their delay, sequences' parts excluded.</summary>
    public int Count
    {
        get
        {
            var n = 0;
            foreach (var t in m_tweens)
            {
                if (!t.IsDone && !t.IsInSequence)
                {
                    n++;
                }
            }

            return n;
        }
    }

    internal Random Random { get; } = new(ShakeSeed);

    public override void OnFrame()
    {
        var scaled = GameTime.DeltaTime;
        var unscaled = GameTime.UnscaledDeltaTime;

        // Tweens made while stepping (in a callback) wait for the next frame.
        var count = m_tweens.Count;
        for (var i = 0; i < count; i++)
        {
            var t = m_tweens[i];
            if (t.IsDone || t.IsInSequence)
            {
                continue;
            }

            try
            {
                t.Advance(t.IsUnscaled ? unscaled : scaled);
            }
            catch (Exception e)
            {
                // A setter that throws (a value owner gone bad) ends its tween; the others go on.
                Log.Exception(e);
                t.Finish(notify: true);
            }
        }

        m_tweens.RemoveAll(static t => t.IsDone || t.IsInSequence);
    }

    public override void OnShutdown()
    {
        foreach (var t in m_tweens)
        {
            t.Finish(notify: false);
        }

        m_tweens.Clear();
    }

    internal void Add(Tween tween) => m_tweens.Add(tween);

    /// <summary>The running root tweens matching <paramref name="match"/>, copied so that kills may run over them.</summary>
    internal List<Tween> Matching(Func<Tween, bool> match)
    {
        var found = new List<Tween>();
        foreach (var t in m_tweens)
        {
            if (!t.IsDone && !t.IsInSequence && match(t))
            {
                found.Add(t);
            }
        }

        return found;
    }
}
