using System.Numerics;
using Puddle.Physics;

namespace Vessik;

/// <summary>Launches under gravity: angle for a speed, speed for an angle, flight time, arc points and a 3D launch velocity.</summary>
public static class ProjectileHelper
{
    private const float DEG_TO_RAD = 0.017453292f;

    private static float Gravity3D => PhysicsWorld.Current.Gravity.Length();

    /// <summary>
    /// The steep and flat launch angles, in radians, that reach <paramref name="distance"/> away and
    /// <paramref name="yOffset"/> up at <paramref name="speed"/>; false with both 0 when out of reach.
    /// </summary>
    public static bool CalcLaunchAngle(float speed, float distance, float yOffset, float gravity, ref float angle, ref float lowAngle)
    {
        angle = 0f;
        lowAngle = 0f;
        var speedSquared = speed * speed;
        var speedFourth = speedSquared * speedSquared;
        var k = ((distance * distance * gravity) + (speedSquared * 2f * yOffset)) * gravity;
        if (speedFourth < k)
        {
            return false;
        }

        var root = MathF.Sqrt(speedFourth - k);
        angle = MathF.Atan((speedSquared + root) / (distance * gravity));
        lowAngle = MathF.Atan((speedSquared - root) / (distance * gravity));
        return true;
    }

    /// <summary><see cref="CalcLaunchAngle(float, float, float, float, ref float, ref float)"/> under the physics gravity.</summary>
    public static bool CalcLaunchAngle(float speed, float distance, float yOffset, ref float angle, ref float lowAngle) =>
        CalcLaunchAngle(speed, distance, yOffset, Gravity3D, ref angle, ref lowAngle);

    /// <summary>
    /// The speed that carries a projectile launched at <paramref name="pAngleInDeg"/> a distance away, the launch point
    /// <paramref name="yOffset"/> above the target; not a number when the angle cannot reach.
    /// </summary>
    public static float CalcLaunchSpeed(float distance, float yOffset, float gravity, float pAngleInDeg)
    {
        var a = pAngleInDeg * DEG_TO_RAD;
        return MathF.Sqrt(gravity) * distance * MathF.Sqrt(1f / MathF.Cos(a))
            / MathF.Sqrt((2f * distance * MathF.Sin(a)) + (2f * yOffset * MathF.Cos(a)));
    }

    /// <summary><see cref="CalcLaunchSpeed(float, float, float, float)"/> under the physics gravity.</summary>
    public static float CalcLaunchSpeed(float distance, float yOffset, float pAngleInDeg) =>
        CalcLaunchSpeed(distance, yOffset, Gravity3D, pAngleInDeg);

    /// <summary>Seconds in flight of a launch at <paramref name="angleInDeg"/>, the launch point <paramref name="yOffset"/> above the landing.</summary>
    public static float CalcTimeOfFlight(float speed, float angleInDeg, float yOffset, float gravity)
    {
        var vy = MathF.Sin(angleInDeg * DEG_TO_RAD) * speed;
        return (vy + MathF.Sqrt((vy * vy) + (2f * gravity * yOffset))) / gravity;
    }

    /// <summary><see cref="CalcTimeOfFlight(float, float, float, float)"/> under the physics gravity.</summary>
    public static float CalcTimeOfFlight(float speed, float angleInDeg, float yOffset) =>
        CalcTimeOfFlight(speed, angleInDeg, yOffset, Gravity3D);

    /// <summary>
    /// A side view of the flight (x and height) in <paramref name="iterations"/> + 1 points evenly spaced along x,
    /// mirrored when <paramref name="direction"/> is -1; empty for a negative count.
    /// </summary>
    public static Vector2[] CalcProjectileArcPoints(Vector3 startPoint, float distance, int direction, int iterations, float speed, float gravity, float angleInDeg)
    {
        if (iterations < 0)
        {
            return [];
        }

        var a = angleInDeg * DEG_TO_RAD;
        var step = distance / iterations;
        var points = new Vector2[iterations + 1];
        for (var i = 0; i <= iterations; i++)
        {
            var dx = step * i;
            var t = dx / (MathF.Cos(a) * speed);
            points[i] = new Vector2(
                startPoint.X + (dx * direction),
                startPoint.Y + ((MathF.Sin(a) * speed * t) - (gravity * 0.5f * t * t)));
        }

        return points;
    }

    /// <summary>The arc points under the physics gravity.</summary>
    public static Vector2[] CalcProjectileArcPoints(Vector3 startPoint, float distance, int direction, int iterations, float speed, float angleInDeg) =>
        CalcProjectileArcPoints(startPoint, distance, direction, iterations, speed, Gravity3D, angleInDeg);

    /// <summary>The arc points towards <paramref name="endPoint"/>: its full distance, towards +x only when it lies further along x.</summary>
    public static Vector2[] CalcProjectileArcPoints(Vector3 startPoint, Vector3 endPoint, int iterations, float speed, float angleInDeg)
    {
        var direction = endPoint.X > startPoint.X ? 1 : -1;
        return CalcProjectileArcPoints(startPoint, Vector3.Distance(startPoint, endPoint), direction, iterations, speed, angleInDeg);
    }

    /// <summary>The side-view point <paramref name="time"/> seconds into the flight, under the physics 2D gravity.</summary>
    public static Vector2 GetPoint(Vector3 startPoint, int direction, float time, float speed, float angleInDeg) =>
        GetPoint(startPoint, direction, time, speed, angleInDeg, PhysicsWorld.Current.Gravity2D.Length());

    /// <summary>The side-view point <paramref name="time"/> seconds into the flight.</summary>
    public static Vector2 GetPoint(Vector3 startPoint, int direction, float time, float speed, float angleInDeg, float gravity)
    {
        var a = angleInDeg * DEG_TO_RAD;
        return new Vector2(
            startPoint.X + (MathF.Cos(a) * speed * direction * time),
            startPoint.Y + ((MathF.Sin(a) * speed * time) - (0.5f * gravity * time * time)));
    }

    /// <summary>The 3D launch velocity at <paramref name="pAngleInDeg"/> that lands on <paramref name="pTargetPos"/> under the physics gravity.</summary>
    public static Vector3 CalcProjectileVelocity(Vector3 pStartPos, Vector3 pTargetPos, float pAngleInDeg)
    {
        var g = Gravity3D;
        var a = pAngleInDeg * DEG_TO_RAD;
        var horizontal = new Vector3(pTargetPos.X - pStartPos.X, 0f, pTargetPos.Z - pStartPos.Z);
        var distance = horizontal.Length();

        var denominator = MathF.Sqrt(horizontal.LengthSquared() * Vector3.UnitZ.LengthSquared());
        var heading = denominator < 1e-15f
            ? 0f
            : MathF.Acos(Math.Clamp(Vector3.Dot(horizontal, Vector3.UnitZ) / denominator, -1f, 1f)) * 57.29578f;

        var speed = 1f / MathF.Cos(a) * MathF.Sqrt(distance * distance * (g * 0.5f) / (pStartPos.Y - pTargetPos.Y + (distance * MathF.Tan(a))));
        var velocity = new Vector3(0f, MathF.Sin(a) * speed, MathF.Cos(a) * speed);
        var turn = (pTargetPos.X > pStartPos.X ? heading : -heading) * DEG_TO_RAD;
        return Vector3.Transform(velocity, Quaternion.CreateFromAxisAngle(Vector3.UnitY, turn));
    }
}
