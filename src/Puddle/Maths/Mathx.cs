using System.Numerics;

namespace Puddle.Maths;

/// <summary>Single-precision scalar helpers: clamping, interpolation, rounding and angles in degrees.</summary>
/// <remarks>
/// NaN rule: these helpers are plain comparisons, and every comparison against NaN is false. So
/// <c>Clamp(NaN, a, b)</c> and <c>Clamp01(NaN)</c> return NaN; <c>Min(a, b)</c> is <c>a &lt; b ? a : b</c> and
/// <c>Max(a, b)</c> is <c>a &gt; b ? a : b</c>, which gives <c>Min(NaN, 1) == 1</c> but <c>Min(1, NaN)</c> NaN.
/// </remarks>
public static class Mathx
{
    public const float Deg2Rad = MathF.PI / 180f;
    public const float Rad2Deg = 180f / MathF.PI;

    /// <summary>The smallest positive float; differences below it are no differences at all.</summary>
    public const float Epsilon = float.Epsilon;

    /// <summary>
    /// Limits <paramref name="value"/> to [min, max], for floats and integers alike. Never throws: when min &gt; max,
    /// values below min give min and all others give max. NaN is returned unchanged.
    /// </summary>
    public static T Clamp<T>(T value, T min, T max)
        where T : IComparisonOperators<T, T, bool>
    {
        if (value < min)
        {
            return min;
        }

        if (value > max)
        {
            return max;
        }

        return value;
    }

    public static float Clamp01(float value) => Clamp(value, 0f, 1f);

    /// <summary>The smaller of two values by a plain comparison: <c>a &lt; b ? a : b</c> (see the NaN rule).</summary>
    public static T Min<T>(T a, T b)
        where T : IComparisonOperators<T, T, bool> => a < b ? a : b;

    /// <summary>The larger of two values by a plain comparison: <c>a &gt; b ? a : b</c> (see the NaN rule).</summary>
    public static T Max<T>(T a, T b)
        where T : IComparisonOperators<T, T, bool> => a > b ? a : b;

    /// <summary>Interpolates from a to b with t clamped to [0, 1].</summary>
    public static float Lerp(float a, float b, float t) => a + ((b - a) * Clamp01(t));

    public static float LerpUnclamped(float a, float b, float t) => a + ((b - a) * t);

    /// <summary>Where value lies between a and b, clamped to [0, 1]; 0 when a equals b.</summary>
    public static float InverseLerp(float a, float b, float value) => a != b ? Clamp01((value - a) / (b - a)) : 0f;

    /// <summary>Steps current toward target by at most maxDelta, never overshooting; a negative maxDelta moves away.</summary>
    public static float MoveTowards(float current, float target, float maxDelta)
    {
        if (MathF.Abs(target - current) <= maxDelta)
        {
            return target;
        }

        return current + (Sign(target - current) * maxDelta);
    }

    /// <summary>
    /// Follows target like a critically damped spring that arrives in about <paramref name="smoothTime"/> seconds,
    /// never overshooting it. <paramref name="velocity"/> carries the motion from one call to the next.
    /// </summary>
    public static float SmoothDamp(
        float current,
        float target,
        ref float velocity,
        float smoothTime,
        float deltaTime,
        float maxSpeed = float.PositiveInfinity)
    {
        // A zero smooth time would divide by zero; the tiny floor makes it a snap instead.
        smoothTime = Max(0.0001f, smoothTime);
        var omega = 2f / smoothTime;

        // A cheap, accurate stand-in for exp(-omega * dt).
        var x = omega * deltaTime;
        var decay = 1f / (1f + x + (0.48f * x * x) + (0.235f * x * x * x));

        var maxChange = maxSpeed * smoothTime;
        var change = Clamp(current - target, -maxChange, maxChange);
        var goal = current - change;

        var temp = (velocity + (omega * change)) * deltaTime;
        velocity = (velocity - (omega * temp)) * decay;
        var output = goal + ((change + temp) * decay);

        // Never pass the real target: if this step crossed it, land on it and stop.
        if ((target - current > 0f) == (output > target))
        {
            output = target;
            velocity = deltaTime > 0f ? (output - target) / deltaTime : 0f;
        }

        return output;
    }

    /// <summary>
    /// The 3D form of <see cref="SmoothDamp(float, float, ref float, float, float, float)"/>: the speed limit caps the
    /// length of the change, and a step that would pass the target lands on it.
    /// </summary>
    public static Vector3 SmoothDamp(
        Vector3 current,
        Vector3 target,
        ref Vector3 velocity,
        float smoothTime,
        float deltaTime,
        float maxSpeed = float.PositiveInfinity)
    {
        smoothTime = Max(0.0001f, smoothTime);
        var omega = 2f / smoothTime;
        var x = omega * deltaTime;
        var decay = 1f / (1f + x + (0.48f * x * x) + (0.235f * x * x * x));

        var change = current - target;
        var maxChange = maxSpeed * smoothTime;
        var length = change.Length();
        if (length > maxChange)
        {
            change *= maxChange / length;
        }

        var goal = current - change;
        var temp = (velocity + (omega * change)) * deltaTime;
        velocity = (velocity - (omega * temp)) * decay;
        var output = goal + ((change + temp) * decay);

        // Passing the target shows as the step's end lying beyond it along the way from the start.
        if (Vector3.Dot(target - current, output - target) > 0f)
        {
            output = target;
            velocity = deltaTime > 0f ? (output - target) / deltaTime : Vector3.Zero;
        }

        return output;
    }

    /// <summary>True when a and b differ by less than a millionth of the larger magnitude (or a few float steps near 0).</summary>
    public static bool Approximately(float a, float b) =>
        MathF.Abs(b - a) < Max(1e-6f * Max(MathF.Abs(a), MathF.Abs(b)), Epsilon * 8f);

    /// <summary>Rounds to the nearest integer, halves to even (2.5 gives 2, 3.5 gives 4). Saturates outside the int range; NaN gives 0.</summary>
    public static int RoundToInt(float value) => (int)MathF.Round(value, MidpointRounding.ToEven);

    public static int FloorToInt(float value) => (int)MathF.Floor(value);

    public static int CeilToInt(float value) => (int)MathF.Ceiling(value);

    /// <summary>Wraps t into [0, length), also for negative t (Repeat(-1, 3) is 2).</summary>
    public static float Repeat(float t, float length)
    {
        // Rounding can land a hair outside the range (Repeat(-1e-10, 360) would be 360), so pin it back in.
        var wrapped = Clamp(t - (MathF.Floor(t / length) * length), 0f, length);
        return wrapped == length ? 0f : wrapped;
    }

    /// <summary>Bounces t back and forth between 0 and length.</summary>
    public static float PingPong(float t, float length)
    {
        t = Repeat(t, length * 2f);
        return length - MathF.Abs(t - length);
    }

    /// <summary>The shortest signed difference from current to target in degrees, in (-180, 180].</summary>
    public static float DeltaAngle(float current, float target)
    {
        var delta = Repeat(target - current, 360f);
        if (delta > 180f)
        {
            delta -= 360f;
        }

        return delta;
    }

    /// <summary>Interpolates between two angles in degrees the short way round, t clamped to [0, 1].</summary>
    public static float LerpAngle(float a, float b, float t) => a + (DeltaAngle(a, b) * Clamp01(t));

    /// <summary>Steps an angle in degrees toward target the short way round by at most maxDelta.</summary>
    public static float MoveTowardsAngle(float current, float target, float maxDelta)
    {
        var delta = DeltaAngle(current, target);
        if (-maxDelta < delta && delta < maxDelta)
        {
            return target;
        }

        return MoveTowards(current, current + delta, maxDelta);
    }

    /// <summary>1 for zero and positive values, -1 for negative ones (and NaN); never 0, never throws.</summary>
    public static float Sign(float value) => value >= 0f ? 1f : -1f;
}
