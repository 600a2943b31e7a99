using System.Numerics;
using Puddle.Physics;

namespace Vessik;

/// <summary>Aiming at moving targets: when and where a shot meets a target, and the elevation that lands a shell.</summary>
public static class TrajectoryHelper
{
    private const float RAD_TO_DEG = 57.29578f;

    /// <summary>
    /// The smallest positive time, in seconds, at which a shot at <paramref name="shotSpeed"/> meets a target at
    /// <paramref name="targetRelativePosition"/> moving at <paramref name="targetRelativeVelocity"/> (both relative
    /// to the shooter); 0 for a target at rest or one that cannot be met.
    /// </summary>
    public static float CalcInterceptTime(float shotSpeed, Vector3 targetRelativePosition, Vector3 targetRelativeVelocity = default)
    {
        var p = targetRelativePosition;
        var v = targetRelativeVelocity;
        var velocitySquared = v.LengthSquared();
        if (velocitySquared < 0.001f)
        {
            return 0f;
        }

        var a = velocitySquared - (shotSpeed * shotSpeed);
        if (MathF.Abs(a) < 0.001f)
        {
            // Target and shot equally fast: the equation is linear.
            return NonNegative(-p.LengthSquared() / (2f * Vector3.Dot(p, v)));
        }

        var b = 2f * Vector3.Dot(p, v);
        var c = p.LengthSquared();
        var d = (b * b) - (4f * a * c);
        if (d > 0f)
        {
            var root = MathF.Sqrt(d);
            var t1 = (-b + root) / (2f * a);
            var t2 = (-b - root) / (2f * a);
            if (t1 > 0f)
            {
                return t2 > 0f ? MathF.Min(t1, t2) : t1;
            }

            return NonNegative(t2);
        }

        return d < 0f ? 0f : NonNegative(-b / (2f * a));
    }

    /// <summary>Where the target will be when a shot at <paramref name="shotSpeed"/> meets it, the shooter's motion removed.</summary>
    public static Vector3 CalcInterceptPos(Vector3 shooterPosition, Vector3 shooterVelocity, float shotSpeed, Vector3 targetPosition, Vector3 targetVelocity)
    {
        var relativeVelocity = targetVelocity - shooterVelocity;
        var time = CalcInterceptTime(shotSpeed, targetPosition - shooterPosition, relativeVelocity);
        return targetPosition + (relativeVelocity * time);
    }

    /// <summary>The five-argument form with a shooter at rest and a shot speed of 0.</summary>
    public static Vector3 CalcInterceptPos(Vector3 shooterPosition, Vector3 targetPosition, Vector3 targetVelocity) =>
        CalcInterceptPos(shooterPosition, Vector3.Zero, 0f, targetPosition, targetVelocity);

    /// <summary>
    /// The flatter elevation in degrees (positive is upward) that lands a shell at <paramref name="pTargetDistance"/>
    /// on level ground under the physics gravity; none when out of reach.
    /// </summary>
    public static float? CalcAngleOfElevation(float pTargetDistance, float pProjectileVelocity)
    {
        var gravityY = PhysicsWorld.Current.Gravity.Y;
        var angle = 0.5f * MathF.Asin(-gravityY * pTargetDistance / (pProjectileVelocity * pProjectileVelocity)) * RAD_TO_DEG;
        return float.IsNaN(angle) ? null : angle;
    }

    /// <summary>
    /// The elevation in degrees that carries a shell from <paramref name="from"/> to <paramref name="to"/>, as a rotation
    /// about the horizontal axis (upward is negative); the steeper solution when <paramref name="posAngle"/> is set;
    /// none when out of reach.
    /// </summary>
    public static float? CalcAngleOfElevation(Vector3 from, Vector3 to, float pProjectileVelocity, float pGravity, bool posAngle = false)
    {
        var q = pProjectileVelocity * pProjectileVelocity;
        var dx = from.X - to.X;
        var dz = from.Z - to.Z;
        var x = MathF.Sqrt((dx * dx) + (dz * dz));
        var y = to.Y - from.Y;
        var g = pGravity;
        var d = (q * q) - (g * ((g * x * x) + (2f * y * q)));
        if (d < 0f)
        {
            return null;
        }

        var root = MathF.Sqrt(d);
        var angle = MathF.Atan((posAngle ? q + root : q - root) / (g * x)) * RAD_TO_DEG;
        return -angle;
    }

    /// <summary>The flatter elevation from <paramref name="from"/> to <paramref name="to"/> under the physics gravity.</summary>
    public static float? CalcAngleOfElevation(Vector3 from, Vector3 to, float pProjectileVelocity) =>
        CalcAngleOfElevation(from, to, pProjectileVelocity, PhysicsWorld.Current.Gravity.Length());

    // max(t, 0) that also turns a NaN into 0.
    private static float NonNegative(float t) => t > 0f ? t : 0f;
}
