namespace Puddle.Animation;

/// <summary>One number over time, through keys; before the first key and after the last it holds their values.</summary>
public sealed class KeyTrack
{
    private readonly float[] m_times;
    private readonly float[] m_values;

    public KeyTrack(IEnumerable<(float Time, float Value)> keys, KeyInterpolation interpolation = KeyInterpolation.Linear)
    {
        var sorted = keys.OrderBy(static k => k.Time).ToArray();
        if (sorted.Length == 0)
        {
            throw new ArgumentException("a track needs at least one key", nameof(keys));
        }

        m_times = [.. sorted.Select(static k => k.Time)];
        m_values = [.. sorted.Select(static k => k.Value)];
        Interpolation = interpolation;
    }

    public KeyInterpolation Interpolation { get; }

    /// <summary>The time of the last key.</summary>
    public float EndTime => m_times[^1];

    public int KeyCount => m_times.Length;

    public float Sample(float time)
    {
        if (time <= m_times[0])
        {
            return m_values[0];
        }

        var last = m_times.Length - 1;
        if (time >= m_times[last])
        {
            return m_values[last];
        }

        // The key at or before the time: the largest i with m_times[i] <= time.
        var found = Array.BinarySearch(m_times, time);
        var i = found >= 0 ? found : ~found - 1;
        if (Interpolation == KeyInterpolation.Step || i >= last)
        {
            return m_values[i];
        }

        var t0 = m_times[i];
        var t1 = m_times[i + 1];
        var span = t1 - t0;
        var u = span <= 0f ? 1f : (time - t0) / span;
        var v0 = m_values[i];
        var v1 = m_values[i + 1];
        if (Interpolation == KeyInterpolation.Linear)
        {
            return v0 + ((v1 - v0) * u);
        }

        // Cubic Hermite with tangents through the neighbouring keys, flat at both ends of the track.
        var m0 = i > 0 ? (v1 - m_values[i - 1]) / (t1 - m_times[i - 1]) * span : 0f;
        var m1 = i + 2 <= last ? (m_values[i + 2] - v0) / (m_times[i + 2] - t0) * span : 0f;
        var u2 = u * u;
        var u3 = u2 * u;
        return (((2f * u3) - (3f * u2) + 1f) * v0)
            + ((u3 - (2f * u2) + u) * m0)
            + (((-2f * u3) + (3f * u2)) * v1)
            + ((u3 - u2) * m1);
    }
}
