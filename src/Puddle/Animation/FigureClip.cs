/*
 * Collects the keyframes of one figure motion as a flat list of single-number tracks plus a
 * time-ordered event list. The fluent methods return the clip itself, and those taking vectors or
 * colours split their keys into one track per component, all added through Key. Figure samples the
 * tracks in list order, so when two tracks key the same part and channel, the later one wins.
 */
using System.Numerics;
using Puddle.Maths;

namespace Puddle.Animation;

/// <summary>
/// A keyed motion of a <see cref="Figure"/>'s parts, named with a path if wanted ("X/idle_01", "Apear"), with events
/// at clip times. Its end time is the last key or event unless given.
/// </summary>
public sealed class FigureClip
{
    private readonly List<(string Part, FigureChannel Channel, KeyTrack Track)> m_tracks = [];
    private readonly List<ClipEvent> m_events = [];
    private readonly float? m_endTime;

    public FigureClip(string name, float? endTime = null, KeyInterpolation interpolation = KeyInterpolation.Linear)
    {
        Name = name;
        // A negative length becomes 0, while null leaves EndTime to be worked out from the keys
        // and events at each read, so later additions still extend it.
        m_endTime = endTime is { } e ? Math.Max(0f, e) : null;
        Interpolation = interpolation;
    }

    public string Name { get; }

    public KeyInterpolation Interpolation { get; }

    /// <summary>Seconds one play lasts.</summary>
    public float EndTime => m_endTime ?? Math.Max(
        m_tracks.Count == 0 ? 0f : m_tracks.Max(static t => t.Track.EndTime),
        m_events.Count == 0 ? 0f : m_events[^1].Time);

    public IReadOnlyList<(string Part, FigureChannel Channel, KeyTrack Track)> Tracks => m_tracks;

    public IReadOnlyList<ClipEvent> Events => m_events;

    /// <summary>
    /// Appends and never merges with an earlier track. Keys may come in any order because KeyTrack
    /// sorts them, but an empty list makes it throw. The part name isn't checked here; Figure skips
    /// parts its model lacks.
    /// </summary>
    public FigureClip Key(string part, FigureChannel channel, params (float Time, float Value)[] keys)
    {
        m_tracks.Add((part, channel, new KeyTrack(keys, Interpolation)));
        return this;
    }

    public FigureClip Move(string part, params (float Time, Vector2 Position)[] keys) =>
        Key(part, FigureChannel.X, [.. keys.Select(static k => (k.Time, k.Position.X))])
            .Key(part, FigureChannel.Y, [.. keys.Select(static k => (k.Time, k.Position.Y))]);

    /// <summary>Keys the turn in degrees, counter-clockwise.</summary>
    public FigureClip Turn(string part, params (float Time, float Degrees)[] keys) => Key(part, FigureChannel.Rotation, keys);

    public FigureClip Scale(string part, params (float Time, Vector2 Scale)[] keys) =>
        Key(part, FigureChannel.ScaleX, [.. keys.Select(static k => (k.Time, k.Scale.X))])
            .Key(part, FigureChannel.ScaleY, [.. keys.Select(static k => (k.Time, k.Scale.Y))]);

    /// <summary>Keys the tint, alpha included.</summary>
    public FigureClip Tint(string part, params (float Time, Color Color)[] keys) =>
        Key(part, FigureChannel.Red, [.. keys.Select(static k => (k.Time, k.Color.R))])
            .Key(part, FigureChannel.Green, [.. keys.Select(static k => (k.Time, k.Color.G))])
            .Key(part, FigureChannel.Blue, [.. keys.Select(static k => (k.Time, k.Color.B))])
            .Fade(part, [.. keys.Select(static k => (k.Time, k.Color.A))]);

    public FigureClip Fade(string part, params (float Time, float Alpha)[] keys) => Key(part, FigureChannel.Alpha, keys);

    public FigureClip Event(float time, string name, string argument = "")
    {
        time = Math.Max(0f, time);
        // Inserting after the last event not later than this one keeps the list sorted, which
        // EndTime needs to read its last entry. With events at 0.2 and 0.5, a new one at 0.5 goes
        // to index 2, and one at 0.1 finds -1 and goes to index 0.
        m_events.Insert(m_events.FindLastIndex(e => e.Time <= time) + 1, new ClipEvent(time, name, argument));
        return this;
    }
}
