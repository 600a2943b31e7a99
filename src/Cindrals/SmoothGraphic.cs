using System.Numerics;
using Puddle.Maths;
using Puddle.Scenes;
using Puddle.Timing;

namespace Cindrals;

/// <summary>
/// Follows a target (its parent unless set) at a kept offset, smoothing the motion linearly or with a critically
/// damped spring, in the frame or the late-frame pass; with smoothing off it snaps to the target.
/// </summary>
public sealed class SmoothGraphic : Component
{
    /// <summary>In which per-frame pass the smoothing runs.</summary>
    public enum UpdateType
    {
        Frame = 0,
        LateFrame = 1,
    }

    /// <summary>How the position is smoothed.</summary>
    public enum SmoothType
    {
        Lerp = 0,
        SmoothDamp = 1,
    }

    /// <summary>What to follow; the parent when none is set.</summary>
    public Transform? target;

    /// <summary>What moves: this object's transform.</summary>
    public Transform? tr;

    /// <summary>The smoothed world position.</summary>
    public Vector3 currentPosition;

    /// <summary>The linear mode's factor, per second.</summary>
    public float lerpSpeed = 20f;

    /// <summary>The damped mode's smoothing time, in seconds.</summary>
    public float smoothDampTime = 0.02f;

    /// <summary>Aims ahead of the target by the distance still to go.</summary>
    public bool extrapolatePosition;

    public UpdateType updateType = UpdateType.Frame;

    public SmoothType smoothType = SmoothType.Lerp;

    /// <summary>The offset kept from the target: the local position at wake.</summary>
    public Vector3 localPositionOffset;

    /// <summary>The damped mode's velocity.</summary>
    public Vector3 refVelocity;

    /// <summary>Smoothing on; off snaps to the target.</summary>
    public bool enableSmooth;

    /// <summary>Starts the smoothing from the target's position plus the offset.</summary>
    public void ResetCurrentPosition()
    {
        if (target is not null && tr is not null)
        {
            currentPosition = target.Position + WorldOffset(tr);
        }
    }

    /// <summary>One smoothing step towards the target plus the offset.</summary>
    public void SmoothUpdate()
    {
        if (target is null || tr is null)
        {
            return;
        }

        var start = currentPosition;
        var aim = target.Position;
        var offset = WorldOffset(tr);
        if (extrapolatePosition)
        {
            aim += aim - (start - offset);
        }

        aim += offset;
        var dt = GameTime.DeltaTime;
        var next = smoothType == SmoothType.Lerp
            ? start + ((aim - start) * Mathx.Clamp(dt * lerpSpeed, 0f, 1f))
            : Mathx.SmoothDamp(start, aim, ref refVelocity, smoothDampTime, dt);
        currentPosition = next;
        tr.Position = next;
    }

    protected override void OnWake()
    {
        target ??= Transform.Parent;
        tr = Transform;
        currentPosition = tr.Position;
        localPositionOffset = tr.LocalPosition;
    }

    protected override void OnEnable() => ResetCurrentPosition();

    protected override void OnFrame()
    {
        if (target is null || tr is null)
        {
            return;
        }

        if (!enableSmooth)
        {
            tr.Position = target.Position;
            currentPosition = tr.Position;
            refVelocity = Vector3.Zero;
            return;
        }

        if (updateType == UpdateType.Frame)
        {
            SmoothUpdate();
        }
    }

    protected override void OnLateFrame()
    {
        if (enableSmooth && updateType == UpdateType.LateFrame)
        {
            SmoothUpdate();
        }
    }

    /// <summary>The offset as a direction in world space (no translation).</summary>
    private Vector3 WorldOffset(Transform own) => Vector3.TransformNormal(localPositionOffset, own.LocalToWorld);
}
