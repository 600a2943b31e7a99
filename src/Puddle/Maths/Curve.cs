namespace Puddle.Maths;

/// <summary>A curve of values over time through keys, with cubic Hermite segments; also usable as an ease.</summary>
/// <remarks>
/// Before the first key the curve holds the first key's value and after the last key the last one's (it clamps,
/// it does not extrapolate or loop). No keys evaluate to 0; one key to its value everywhere. Keys stay sorted by time.
/// </remarks>
[Serializable]
public sealed class Curve
{
    [Serialized]
    private List<Keyframe> m_keys;

    public Curve()
    {
        m_keys = [];
    }

    public Curve(params IEnumerable<Keyframe> keys)
        : this()
    {
        foreach (var key in keys)
        {
            AddKey(key);
        }
    }

    public int KeyCount => m_keys.Count;

    /// <summary>The keys in time order.</summary>
    public IReadOnlyList<Keyframe> Keys => m_keys;

    public Keyframe this[int index] => m_keys[index];

    /// <summary>A straight line from (startTime, startValue) to (endTime, endValue).</summary>
    public static Curve Linear(float startTime = 0f, float startValue = 0f, float endTime = 1f, float endValue = 1f)
    {
        var slope = endTime != startTime ? (endValue - startValue) / (endTime - startTime) : 0f;
        return new Curve(new Keyframe(startTime, startValue, slope, slope), new Keyframe(endTime, endValue, slope, slope));
    }

    /// <summary>Straight segments through the given points, in time order: each key's tangents follow its segments.</summary>
    public static Curve Polyline(params (float Time, float Value)[] points)
    {
        var keys = new Keyframe[points.Length];
        for (var i = 0; i < points.Length; i++)
        {
            var inSlope = i > 0 ? Slope(points[i - 1], points[i]) : 0f;
            var outSlope = i < points.Length - 1 ? Slope(points[i], points[i + 1]) : inSlope;
            keys[i] = new Keyframe(points[i].Time, points[i].Value, i > 0 ? inSlope : outSlope, outSlope);
        }

        return new Curve(keys);

        static float Slope((float Time, float Value) a, (float Time, float Value) b) =>
            b.Time != a.Time ? (b.Value - a.Value) / (b.Time - a.Time) : 0f;
    }

    /// <summary>A curve that leaves the start and arrives at the end with zero slope (smoothstep between them).</summary>
    public static Curve EaseInOut(float startTime = 0f, float startValue = 0f, float endTime = 1f, float endValue = 1f) =>
        new(new Keyframe(startTime, startValue), new Keyframe(endTime, endValue));

    /// <summary>A flat curve of one value between two times.</summary>
    public static Curve Constant(float startTime, float endTime, float value) =>
        new(new Keyframe(startTime, value), new Keyframe(endTime, value));

    /// <summary>Adds a key with flat tangents at its place in time order; returns its index, or -1 if a key already has that time.</summary>
    public int AddKey(float time, float value) => AddKey(new Keyframe(time, value));

    /// <summary>Adds a key at its place in time order; returns its index, or -1 (adding nothing) if a key already has that time.</summary>
    public int AddKey(Keyframe key)
    {
        if (float.IsNaN(key.Time))
        {
            throw new ArgumentOutOfRangeException(nameof(key), "A key's time must be a number.");
        }

        var index = FindFirstAfter(key.Time);
        if (index > 0 && m_keys[index - 1].Time == key.Time)
        {
            return -1;
        }

        m_keys.Insert(index, key);
        return index;
    }

    /// <summary>Removes the key at index.</summary>
    public void RemoveKey(int index) => m_keys.RemoveAt(index);

    /// <summary>The curve's value at a time (clamped to the end values outside the keys); NaN for a NaN time.</summary>
    public float Evaluate(float time)
    {
        var count = m_keys.Count;
        if (count == 0)
        {
            return 0f;
        }

        if (float.IsNaN(time))
        {
            return float.NaN;
        }

        if (time <= m_keys[0].Time)
        {
            return m_keys[0].Value;
        }

        if (time >= m_keys[count - 1].Time)
        {
            return m_keys[count - 1].Value;
        }

        var next = FindFirstAfter(time);
        var a = m_keys[next - 1];
        var b = m_keys[next];
        if (float.IsInfinity(a.OutTangent) || float.IsInfinity(b.InTangent))
        {
            return a.Value;
        }

        var span = b.Time - a.Time;
        var s = (time - a.Time) / span;
        var s2 = s * s;
        var s3 = s2 * s;

        // Cubic Hermite basis over the segment, tangents scaled from per-time to per-segment.
        var h00 = (2f * s3) - (3f * s2) + 1f;
        var h10 = s3 - (2f * s2) + s;
        var h01 = (-2f * s3) + (3f * s2);
        var h11 = s3 - s2;
        return (h00 * a.Value) + (h10 * span * a.OutTangent) + (h01 * b.Value) + (h11 * span * b.InTangent);
    }

    // The index of the first key later than time (the count when there is none).
    private int FindFirstAfter(float time)
    {
        int low = 0, high = m_keys.Count;
        while (low < high)
        {
            var middle = (low + high) >>> 1;
            if (m_keys[middle].Time <= time)
            {
                low = middle + 1;
            }
            else
            {
                high = middle;
            }
        }

        return low;
    }
}
