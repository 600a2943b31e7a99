using Puddle.Scenes;
using Puddle.Timing;

namespace Puddle.Rendering;

/// <summary>
/// Poses a <see cref="SlimeShape"/> each late frame into its renderer's own mesh: squash and stretch, a gulp that
/// plays through when <see cref="Gulp"/> is called, and an idle wobble.
/// </summary>
public sealed class SlimeDeformer : Component
{
    /// <summary>Above 0 stretches tall, below 0 squashes flat (tweenable).</summary>
    public float squash;

    /// <summary>How much the sides jiggle while idle, 0 to 1.</summary>
    public float wobble = 0.3f;

    /// <summary>Seconds one swallow takes.</summary>
    public float gulpSeconds = 0.45f;

    private SlimeShape? m_shape;
    private Mesh? m_pose;
    private float m_gulp = -1f;
    private float m_phase;

    /// <summary>Where a swallow is, 0 to 1, or below 0 when none plays.</summary>
    public float GulpProgress => m_gulp;

    public SlimeShape? Shape
    {
        get => m_shape;
        set
        {
            m_shape = value;
            m_pose = value?.NewPoseMesh();
            if (GetComponent<MeshRenderer>() is { } r)
            {
                r.mesh = m_pose;
            }
        }
    }

    /// <summary>Starts a swallow (restarting one already playing).</summary>
    public void Gulp() => m_gulp = 0f;

    protected override void OnLateFrame()
    {
        if (m_shape is null || m_pose is null)
        {
            return;
        }

        var dt = GameTime.DeltaTime;
        m_phase += dt * 5f;
        if (m_gulp >= 0f)
        {
            m_gulp += dt / MathF.Max(0.05f, gulpSeconds);
            if (m_gulp >= 1f)
            {
                m_gulp = -1f;
            }
        }

        m_shape.Pose(m_pose, squash, Math.Max(0f, m_gulp), wobble, m_phase);
    }
}
