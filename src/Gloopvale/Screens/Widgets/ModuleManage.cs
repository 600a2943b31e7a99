/*
 * Waking writes an object's world position and scale to a material and caches both, then each
 * frame compares against that cache and rewrites only the value that moved.
 */
using System.Numerics;
using Puddle.Rendering;
using Puddle.Scenes;

namespace Gloopvale.UI;

/// <summary>Feeds the slime's world position and size into a material ("_Position", "_Scale"), writing only what changed.</summary>
public sealed class ModuleManage : Component
{
    public const string POSITION = "_Position";
    public const string SCALE = "_Scale";

    // Below this squared distance a value counts as unchanged.
    private const float EPSILON_SQUARED = 9.9999994e-11f;

    public SceneObject? Hole;
    public Material? moduleMaterial;

    private Vector3 m_position;
    private Vector3 m_scale;

    protected override void OnWake()
    {
        if (Hole is null || moduleMaterial is null)
        {
            return;
        }

        m_position = Hole.Transform.Position;
        m_scale = Hole.Transform.LossyScale;
        Write(POSITION, m_position);
        Write(SCALE, m_scale);
    }

    protected override void OnFrame()
    {
        // Once the object is gone, the material keeps the last values written.
        if (!Hole.IsAlive() || moduleMaterial is null)
        {
            return;
        }

        var position = Hole!.Transform.Position;
        // The cache holds the last written value, not the last frame's, so slow drift adds up
        // until it passes about 0.00001 units and is written.
        if (Vector3.DistanceSquared(position, m_position) >= EPSILON_SQUARED)
        {
            m_position = position;
            Write(POSITION, position);
        }

        var scale = Hole.Transform.LossyScale;
        if (Vector3.DistanceSquared(scale, m_scale) >= EPSILON_SQUARED)
        {
            m_scale = scale;
            Write(SCALE, scale);
        }
    }

    /// <summary>
    /// Only the scale is zeroed; the position keeps its last value.
    /// </summary>
    protected override void OnDestroy() => moduleMaterial?.Properties.SetVector(SCALE, Vector4.Zero);

    /// <summary>
    /// The fourth component is always 0.
    /// </summary>
    private void Write(string name, Vector3 value) => moduleMaterial?.Properties.SetVector(name, new Vector4(value, 0f));
}
