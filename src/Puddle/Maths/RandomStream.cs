using System.Diagnostics;
using System.Numerics;

namespace Puddle.Maths;

/// <summary>
/// A seeded random sequence that is the same on every machine and run: xoshiro128** seeded through splitmix32.
/// The engine's shared one is <see cref="Rng"/>; make one of these for a sequence of your own.
/// </summary>
/// <remarks>Not thread-safe: give each thread its own stream.</remarks>
public sealed class RandomStream
{
    private uint m_s0;
    private uint m_s1;
    private uint m_s2;
    private uint m_s3;

    public RandomStream(int seed)
    {
        Seed(seed);
    }

    /// <summary>The state, to save and restore the sequence; setting the all-zero state throws.</summary>
    public RandomState State
    {
        get => new(m_s0, m_s1, m_s2, m_s3);
        set
        {
            if (value.IsDegenerate)
            {
                throw new ArgumentException("The all-zero random state produces only zeros.", nameof(value));
            }

            (m_s0, m_s1, m_s2, m_s3) = (value.S0, value.S1, value.S2, value.S3);
        }
    }

    /// <summary>A float in [0, 1], both ends possible, in 2^24 even steps.</summary>
    /// <remarks>Hidden from the debugger, whose reading it would advance the sequence.</remarks>
    [DebuggerBrowsable(DebuggerBrowsableState.Never)]
    public float Value => (NextUInt() >> 8) / 16777215f;

    /// <summary>Restarts the sequence from a seed: the same seed gives the same sequence. Cheap.</summary>
    public void Seed(int seed)
    {
        // splitmix32: four outputs of a bijective mixer over distinct inputs, so never all zero.
        var x = (uint)seed;
        m_s0 = SplitMix(ref x);
        m_s1 = SplitMix(ref x);
        m_s2 = SplitMix(ref x);
        m_s3 = SplitMix(ref x);
    }

    /// <summary>The next 32 random bits.</summary>
    public uint NextUInt()
    {
        var result = BitOperations.RotateLeft(m_s1 * 5, 7) * 9;
        var t = m_s1 << 9;
        m_s2 ^= m_s0;
        m_s3 ^= m_s1;
        m_s1 ^= m_s2;
        m_s0 ^= m_s3;
        m_s2 ^= t;
        m_s3 = BitOperations.RotateLeft(m_s3, 11);
        return result;
    }

    /// <summary>
    /// A uniform integer in [min, max), over the whole int range without overflow. Gives min when max equals
    /// min; when max is below min the ends swap roles and the result lies in (max, min].
    /// </summary>
    public int Range(int min, int max)
    {
        if (min == max)
        {
            return min;
        }

        if (min < max)
        {
            return (int)(min + (long)Below((uint)((long)max - min)));
        }

        return (int)(min - (long)Below((uint)((long)min - max)));
    }

    /// <summary>A uniform float in [min, max], both ends possible; max below min gives a value in [max, min].</summary>
    public float Range(float min, float max)
    {
        var t = Value;

        // Interpolating this way hits both ends exactly and cannot overflow for ends of opposite sign.
        var value = (min * (1f - t)) + (max * t);
        return min <= max ? Mathx.Clamp(value, min, max) : Mathx.Clamp(value, max, min);
    }

    /// <summary>A uniform point in the disc of radius 1 (edge included), by rejection from the square.</summary>
    public Vector2 InsideUnitCircle()
    {
        while (true)
        {
            var point = new Vector2(Range(-1f, 1f), Range(-1f, 1f));
            if (point.LengthSquared() <= 1f)
            {
                return point;
            }
        }
    }

    /// <summary>A uniform point in the ball of radius 1 (surface included), by rejection from the cube.</summary>
    public Vector3 InsideUnitSphere()
    {
        while (true)
        {
            var point = new Vector3(Range(-1f, 1f), Range(-1f, 1f), Range(-1f, 1f));
            if (point.LengthSquared() <= 1f)
            {
                return point;
            }
        }
    }

    /// <summary>A uniform unit direction.</summary>
    public Vector3 OnUnitSphere()
    {
        while (true)
        {
            // Points too near the centre would normalise badly, so they are drawn again.
            var point = InsideUnitSphere();
            var lengthSquared = point.LengthSquared();
            if (lengthSquared > 1e-4f)
            {
                return point / MathF.Sqrt(lengthSquared);
            }
        }
    }

    /// <summary>A uniform random rotation: a uniform point on the unit 4-sphere of quaternions.</summary>
    public Quaternion RotationUniform()
    {
        while (true)
        {
            var q = new Quaternion(Range(-1f, 1f), Range(-1f, 1f), Range(-1f, 1f), Range(-1f, 1f));
            var lengthSquared = q.LengthSquared();
            if (lengthSquared > 1e-4f && lengthSquared <= 1f)
            {
                return Quaternion.Normalize(q);
            }
        }
    }

    private static uint SplitMix(ref uint x)
    {
        var z = x += 0x9E3779B9u;
        z = (z ^ (z >> 16)) * 0x85EBCA6Bu;
        z = (z ^ (z >> 13)) * 0xC2B2AE35u;
        return z ^ (z >> 16);
    }

    // A uniform integer in [0, bound) for bound >= 1, without modulo bias (multiply-and-reject).
    private uint Below(uint bound)
    {
        var product = (ulong)NextUInt() * bound;
        var low = (uint)product;
        if (low < bound)
        {
            var threshold = (0u - bound) % bound;
            while (low < threshold)
            {
                product = (ulong)NextUInt() * bound;
                low = (uint)product;
            }
        }

        return (uint)(product >> 32);
    }
}
