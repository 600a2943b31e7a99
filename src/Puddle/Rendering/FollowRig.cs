using System.Numerics;
using Puddle.Scenes;
using Puddle.Timing;

namespace Puddle.Rendering;

/// <summary>
/// A third-person camera rig: keeps its camera <see cref="Distance"/> behind and <see cref="Height"/> above a
/// target, looking along the target's orientation, so the target's local x angle is the pitch. Distance and field
/// of view are properties, so tweens can drive them.
/// </summary>
public sealed class FollowRig : Component
{
    public Transform? target;

    [Serialized]
    private float m_distance = 10f;

    public float height;

    /// <summary>Seconds to cover most of the way to a moving target; 0 follows rigidly.</summary>
    public float damping = 0.1f;

    private Vector3 m_followed;
    private bool m_placed;

    public float Distance
    {
        get => m_distance;
        set => m_distance = MathF.Max(0f, value);
    }

    /// <summary>The camera's field of view (a camera on the same object); 60 without one.</summary>
    public float FieldOfView
    {
        get => GetComponent<Camera>()?.fieldOfView ?? 60f;
        set
        {
            if (GetComponent<Camera>() is { } camera)
            {
                camera.FieldOfView = value;
            }
        }
    }

    /// <summary>Jumps to the target at once (after a teleport or at the start of a level).</summary>
    public void Snap()
    {
        m_placed = false;
        Place(0f);
    }

    protected override void OnLateFrame() => Place(GameTime.DeltaTime);

    private void Place(float dt)
    {
        if (target is null || !target.IsAlive())
        {
            return;
        }

        var goal = target.Position;
        if (!m_placed || damping <= 0f)
        {
            m_followed = goal;
            m_placed = true;
        }
        else
        {
            // Frame-rate independent smoothing: the gap shrinks to about 5 % after `damping` seconds.
            var keep = MathF.Exp(-3f * dt / damping);
            m_followed = goal + ((m_followed - goal) * keep);
        }

        var rotation = target.Rotation;
        var offset = Vector3.Transform(new Vector3(0, 0, -m_distance), rotation) + new Vector3(0, height, 0);
        Transform.SetPositionAndRotation(m_followed + offset, rotation);
    }
}
