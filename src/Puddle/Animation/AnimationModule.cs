using Puddle.Logging;
using Puddle.Timing;

namespace Puddle.Animation;

/// <summary>
/// Steps every enabled <see cref="StateAnimator"/> and <see cref="Figure"/> once a frame, after the frame handlers
/// and the tweens and before the late-frame handlers, on scaled time or (when they ask) unscaled time.
/// </summary>
public sealed class AnimationModule : EngineModule
{
    private readonly List<IAnimated?> m_animated = [];
    private int m_removed;

    public override int Order => 200;

    /// <summary>The animators and figures being stepped.</summary>
    public int Count => m_animated.Count - m_removed;

    internal static AnimationModule Current => Engine.Current.GetOrAddModule<AnimationModule>();

    public override void OnFrame()
    {
        var scaled = GameTime.DeltaTime;
        var unscaled = GameTime.UnscaledDeltaTime;
        var count = m_animated.Count;
        for (var i = 0; i < count; i++)
        {
            if (m_animated[i] is not { } a)
            {
                continue;
            }

            try
            {
                a.Step(a.Unscaled ? unscaled : scaled);
            }
            catch (Exception e)
            {
                Log.Exception(e);
            }
        }

        if (m_removed > 0)
        {
            m_animated.RemoveAll(static a => a is null);
            m_removed = 0;
        }
    }

    internal void Add(IAnimated animated) => m_animated.Add(animated);

    internal void Remove(IAnimated animated)
    {
        // Leaves a gap, swept after the frame's pass, so removal during the pass is safe.
        var i = m_animated.IndexOf(animated);
        if (i >= 0)
        {
            m_animated[i] = null;
            m_removed++;
        }
    }
}
