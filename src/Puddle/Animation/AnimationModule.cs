using Puddle.Timing;

namespace Puddle.Animation;

/// <summary>
/// Steps every enabled <see cref="StateAnimator"/> and <see cref="Figure"/> once a frame, after the frame handlers
/// and the tweens and before the late-frame handlers, on scaled time or (when they ask) unscaled time.
/// </summary>
public sealed class AnimationModule : EngineModule
{
    private readonly ModuleMembers<AnimatedComponent> m_members = new();

    public override int Order => 200;

    /// <summary>The animators and figures being stepped.</summary>
    public int Count => m_members.Count;

    internal static AnimationModule Current => Engine.Current.GetOrAddModule<AnimationModule>();

    public override void OnFrame()
    {
        var scaled = GameTime.DeltaTime;
        var unscaled = GameTime.UnscaledDeltaTime;
        m_members.ForEach(a => a.Step(a.Unscaled ? unscaled : scaled));
    }

    internal void Add(AnimatedComponent animated) => m_members.Add(animated);

    internal void Remove(AnimatedComponent animated) => m_members.Remove(animated);
}
