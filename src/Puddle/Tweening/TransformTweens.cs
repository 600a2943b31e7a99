using System.Numerics;
using Puddle.Maths;
using Puddle.Scenes;

namespace Puddle.Tweening;

/// <summary>
/// Tweens of a transform, as its extension methods: <c>transform.MoveTo(end, 0.5f)</c>. Each one reads its start
/// when its delay ends, goes on while the object is inactive and dies silently when the object is destroyed.
/// World forms work in world space, Local forms in the parent's space.
/// </summary>
public static class TransformTweens
{
    private static readonly Func<Vector3, Vector3, float, Vector3> LerpVector = static (a, b, t) => a + ((b - a) * t);
    private static readonly Func<float, float, float, float> LerpFloat = static (a, b, t) => a + ((b - a) * t);

    public static ValueTween<Vector3> MoveTo(this Transform transform, Vector3 end, float duration) =>
        new(transform, () => transform.Position, p => transform.Position = p, end, duration, LerpVector);

    public static ValueTween<Vector3> LocalMoveTo(this Transform transform, Vector3 end, float duration) =>
        new(transform, () => transform.LocalPosition, p => transform.LocalPosition = p, end, duration, LerpVector);

    /// <summary>Moves along world x only; the other axes stay free for other tweens and code.</summary>
    public static ValueTween<float> MoveXTo(this Transform transform, float end, float duration) =>
        Axis(transform, 0, end, duration, local: false);

    public static ValueTween<float> MoveYTo(this Transform transform, float end, float duration) =>
        Axis(transform, 1, end, duration, local: false);

    public static ValueTween<float> MoveZTo(this Transform transform, float end, float duration) =>
        Axis(transform, 2, end, duration, local: false);

    public static ValueTween<float> LocalMoveXTo(this Transform transform, float end, float duration) =>
        Axis(transform, 0, end, duration, local: true);

    public static ValueTween<float> LocalMoveYTo(this Transform transform, float end, float duration) =>
        Axis(transform, 1, end, duration, local: true);

    public static ValueTween<float> LocalMoveZTo(this Transform transform, float end, float duration) =>
        Axis(transform, 2, end, duration, local: true);

    public static ValueTween<Vector3> ScaleTo(this Transform transform, Vector3 end, float duration) =>
        new(transform, () => transform.LocalScale, s => transform.LocalScale = s, end, duration, LerpVector);

    public static ValueTween<Vector3> ScaleTo(this Transform transform, float end, float duration) =>
        transform.ScaleTo(new Vector3(end), duration);

    /// <summary>Turns the shortest way to a world rotation.</summary>
    public static ValueTween<Quaternion> RotateTo(this Transform transform, Quaternion end, float duration) =>
        new(transform, () => transform.Rotation, r => transform.Rotation = r, end, duration, Quaternion.Slerp);

    public static ValueTween<Quaternion> LocalRotateTo(this Transform transform, Quaternion end, float duration) =>
        new(transform, () => transform.LocalRotation, r => transform.LocalRotation = r, end, duration, Quaternion.Slerp);

    /// <summary>
    /// Turns through Euler degrees as written, from the current angles (each in [0, 360)): (0, 360, 0) from rest is
    /// a whole turn about y.
    /// </summary>
    public static ValueTween<Vector3> RotateTo(this Transform transform, Vector3 endDegrees, float duration) =>
        new(transform, () => transform.EulerAngles, e => transform.EulerAngles = e, endDegrees, duration, LerpVector);

    public static ValueTween<Vector3> LocalRotateTo(this Transform transform, Vector3 endDegrees, float duration) =>
        new(transform, () => transform.LocalEulerAngles, e => transform.LocalEulerAngles = e, endDegrees, duration, LerpVector);

    /// <summary>Jumps to a world point in <paramref name="jumps"/> hops of <paramref name="power"/> (negative: dipping).</summary>
    public static JumpTween JumpTo(this Transform transform, Vector3 end, float power, int jumps, float duration) =>
        new(transform, () => transform.Position, p => transform.Position = p, end, power, jumps, duration);

    /// <summary>
    /// Jumps in the parent's space, so the hop follows a parent that moves meanwhile: <c>LocalJumpTo(Vector3.Zero, ...)</c>
    /// lands on the parent's origin wherever it has gone.
    /// </summary>
    public static JumpTween LocalJumpTo(this Transform transform, Vector3 end, float power, int jumps, float duration) =>
        new(transform, () => transform.LocalPosition, p => transform.LocalPosition = p, end, power, jumps, duration);

    /// <summary>Punches the local position out along <paramref name="punch"/> and springs back; adds to other motion.</summary>
    /// <param name="vibrato">Swings over the duration.</param>
    /// <param name="elasticity">0 never goes back past the start; 1 swings back as far as out.</param>
    public static OffsetTween PunchPosition(this Transform transform, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1f) =>
        new(transform, duration, OffsetTween.Punch(punch, vibrato, elasticity), ShiftPosition(transform));

    public static OffsetTween PunchScale(this Transform transform, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1f) =>
        new(transform, duration, OffsetTween.Punch(punch, vibrato, elasticity), ShiftScale(transform));

    /// <summary>Punches the local rotation by Euler degrees.</summary>
    public static OffsetTween PunchRotation(this Transform transform, Vector3 punchDegrees, float duration, int vibrato = 10, float elasticity = 1f) =>
        new(transform, duration, OffsetTween.Punch(punchDegrees, vibrato, elasticity), ShiftRotation(transform));

    /// <summary>Shakes the local position within <paramref name="strength"/> per axis; adds to other motion.</summary>
    /// <param name="vibrato">New offsets per second.</param>
    public static OffsetTween ShakePosition(this Transform transform, Vector3 strength, float duration, int vibrato = 10) =>
        new(transform, duration, OffsetTween.Shake(strength, duration, vibrato, Tweens.Module.Random), ShiftPosition(transform));

    public static OffsetTween ShakeScale(this Transform transform, Vector3 strength, float duration, int vibrato = 10) =>
        new(transform, duration, OffsetTween.Shake(strength, duration, vibrato, Tweens.Module.Random), ShiftScale(transform));

    /// <summary>Shakes the local rotation within <paramref name="strengthDegrees"/> per axis.</summary>
    public static OffsetTween ShakeRotation(this Transform transform, Vector3 strengthDegrees, float duration, int vibrato = 10) =>
        new(transform, duration, OffsetTween.Shake(strengthDegrees, duration, vibrato, Tweens.Module.Random), ShiftRotation(transform));

    /// <summary>Kills the transform's tweens (not completing them unless asked); returns how many.</summary>
    public static int KillTweens(this Transform transform, bool complete = false) => Tweens.KillTarget(transform, complete);

    private static ValueTween<float> Axis(Transform transform, int axis, float end, float duration, bool local)
    {
        Func<Vector3> read = local ? () => transform.LocalPosition : () => transform.Position;
        Action<Vector3> write = local ? p => transform.LocalPosition = p : p => transform.Position = p;
        return new ValueTween<float>(
            transform,
            () => read()[axis],
            v =>
            {
                var p = read();
                p[axis] = v;
                write(p);
            },
            end,
            duration,
            LerpFloat);
    }

    private static Action<Vector3, Vector3> ShiftPosition(Transform transform) =>
        (from, to) => transform.LocalPosition += to - from;

    private static Action<Vector3, Vector3> ShiftScale(Transform transform) =>
        (from, to) => transform.LocalScale += to - from;

    private static Action<Vector3, Vector3> ShiftRotation(Transform transform) =>
        (from, to) => transform.LocalRotation = transform.LocalRotation
            * Quaternion.Inverse(Rotations.FromEuler(from)) * Rotations.FromEuler(to);
}
