using System.Numerics;

namespace Puddle.Animation;

/// <summary>
/// A keyframed motion for a <see cref="StateAnimator"/>: channels of transform poses and named numbers over time,
/// and events at clip times. Build it with the fluent methods; a clip can be shared by many animators.
/// </summary>
public sealed class MotionClip
{
    private readonly List<ClipChannel> m_channels = [];
    private readonly List<ClipEvent> m_events = [];
    private readonly float? m_length;

    /// <param name="length">Seconds of one play; by default the time of the last key or event.</param>
    /// <param name="interpolation">How every channel of the clip moves between keys.</param>
    public MotionClip(string name, bool loop = false, float? length = null, KeyInterpolation interpolation = KeyInterpolation.Linear)
    {
        Name = name;
        Loop = loop;
        m_length = length is { } l ? Math.Max(0f, l) : null;
        Interpolation = interpolation;
    }

    public string Name { get; }

    public bool Loop { get; }

    public KeyInterpolation Interpolation { get; }

    /// <summary>Seconds of one play.</summary>
    public float Length => m_length ?? Math.Max(
        m_channels.Count == 0 ? 0f : m_channels.Max(static c => c.EndTime),
        m_events.Count == 0 ? 0f : m_events.Max(static e => e.Time));

    public IReadOnlyList<ClipChannel> Channels => m_channels;

    /// <summary>The events in order of time.</summary>
    public IReadOnlyList<ClipEvent> Events => m_events;

    /// <summary>Keys the local position of the object at <paramref name="path"/> ("" for the animator's own).</summary>
    public MotionClip Position(string path, params (float Time, Vector3 Value)[] keys) => Vectors(path, ChannelKind.LocalPosition, keys);

    /// <summary>Keys the local rotation as Euler degrees.</summary>
    public MotionClip Rotation(string path, params (float Time, Vector3 Degrees)[] keys) => Vectors(path, ChannelKind.LocalRotation, keys);

    public MotionClip Scale(string path, params (float Time, Vector3 Value)[] keys) => Vectors(path, ChannelKind.LocalScale, keys);

    /// <summary>Keys a named number, written through the setter given to <see cref="StateAnimator.BindFloat"/>.</summary>
    public MotionClip Float(string property, params (float Time, float Value)[] keys)
    {
        m_channels.Add(new ClipChannel(property, ChannelKind.Float, [new KeyTrack(keys, Interpolation)]));
        return this;
    }

    public MotionClip Event(float time, string name, string argument = "")
    {
        time = Math.Max(0f, time);

        // Events at the same time keep the order they were added in.
        m_events.Insert(m_events.FindLastIndex(e => e.Time <= time) + 1, new ClipEvent(time, name, argument));
        return this;
    }

    private MotionClip Vectors(string path, ChannelKind kind, (float Time, Vector3 Value)[] keys)
    {
        m_channels.Add(new ClipChannel(path, kind,
        [
            new KeyTrack(keys.Select(static k => (k.Time, k.Value.X)), Interpolation),
            new KeyTrack(keys.Select(static k => (k.Time, k.Value.Y)), Interpolation),
            new KeyTrack(keys.Select(static k => (k.Time, k.Value.Z)), Interpolation),
        ]));
        return this;
    }
}
