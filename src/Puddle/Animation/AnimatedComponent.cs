using Puddle.Scenes;

namespace Puddle.Animation;

/// <summary>A component the animation module steps each frame while it is enabled and active.</summary>
public abstract class AnimatedComponent : Component
{
    private bool m_registered;

    /// <summary>Steps on unscaled time, so it plays on while the time scale is 0 (a pause panel's figures).</summary>
    [field: Serialized]
    public bool Unscaled { get; set; }

    /// <summary>Moves on by <paramref name="seconds"/> of the frame.</summary>
    internal abstract void Step(float seconds);

    protected override void OnEnable()
    {
        if (!m_registered)
        {
            m_registered = true;
            AnimationModule.Current.Add(this);
        }
    }

    protected override void OnDisable()
    {
        if (m_registered)
        {
            m_registered = false;
            AnimationModule.Current.Remove(this);
        }
    }
}
