using Puddle.Logging;
using Puddle.Scenes;

namespace Puddle.Animation;

/// <summary>
/// A keyframed 2D figure for animated UI (tab icons, a logo, chests): named parts in a tree, named clips, and
/// numbered tracks that each play a clip once or looping with more queued behind it. Higher tracks key over lower
/// ones; a part no clip keys keeps its setup pose. A renderer draws <see cref="Parts"/> with their poses.
/// </summary>
public sealed class Figure : Component, IAnimated
{
    // Queued clips shorter than a frame still play in turn; more than this many ends in one step wait a frame.
    private const int MaxSwitchesPerStep = 16;

    private readonly List<FigurePart> m_parts = [];
    private readonly Dictionary<string, int> m_partIndex = [];
    private readonly Dictionary<string, FigureClip> m_clips = [];
    private readonly List<List<FigurePlayback>> m_tracks = [];
    private bool m_registered;

    /// <summary>Multiplies the time of every track.</summary>
    public float TimeScale { get; set; } = 1f;

    /// <summary>Plays on unscaled time, so the figure moves while the time scale is 0.</summary>
    public bool Unscaled { get; set; }

    /// <summary>The parts in drawing order, each with its pose of this frame.</summary>
    public IReadOnlyList<FigurePart> Parts => m_parts;

    public IEnumerable<string> ClipNames => m_clips.Keys;

    /// <summary>Raised for each clip event a playing clip passes.</summary>
    public event Action<FigurePlayback, ClipEvent>? EventRaised;

    /// <summary>Adds a part on top of those before it, under <paramref name="parent"/> (a part added earlier) or the figure.</summary>
    public FigurePart AddPart(string name, string? parent = null, FigurePose? setup = null)
    {
        if (m_partIndex.ContainsKey(name))
        {
            throw new ArgumentException($"figure '{Name}' already has a part '{name}'", nameof(name));
        }

        var parentIndex = -1;
        if (parent is not null && !m_partIndex.TryGetValue(parent, out parentIndex))
        {
            throw new ArgumentException($"figure '{Name}' has no part '{parent}'", nameof(parent));
        }

        var part = new FigurePart(name, parentIndex, setup ?? FigurePose.Rest);
        m_partIndex[name] = m_parts.Count;
        m_parts.Add(part);
        return part;
    }

    public Figure AddClip(FigureClip clip)
    {
        m_clips[clip.Name] = clip;
        return this;
    }

    public bool HasClip(string name) => m_clips.ContainsKey(name);

    public FigureClip? FindClip(string name) => m_clips.GetValueOrDefault(name);

    public bool TryGetPose(string part, out FigurePose pose)
    {
        var found = m_partIndex.TryGetValue(part, out var i);
        pose = found ? m_parts[i].Pose : default;
        return found;
    }

    /// <summary>Plays a clip on a track now, dropping what played and what was queued there.</summary>
    public FigurePlayback SetClip(int track, string clip, bool loop)
    {
        var playback = new FigurePlayback(Clip(clip), track, loop);
        var queue = Track(track);
        Drop(queue);
        queue.Add(playback);
        return playback;
    }

    /// <summary>Queues a clip to play on a track when the one before it ends (a looping one at the end of a play).</summary>
    public FigurePlayback QueueClip(int track, string clip, bool loop)
    {
        var playback = new FigurePlayback(Clip(clip), track, loop);
        Track(track).Add(playback);
        return playback;
    }

    /// <summary>What plays on a track, or null.</summary>
    public FigurePlayback? GetCurrent(int track) => track >= 0 && track < m_tracks.Count && m_tracks[track].Count > 0 ? m_tracks[track][0] : null;

    /// <summary>Empties a track; the parts it keyed go back to their setup poses (or to lower tracks').</summary>
    public void ClearTrack(int track)
    {
        if (track >= 0 && track < m_tracks.Count)
        {
            Drop(m_tracks[track]);
        }

        Pose();
    }

    public void ClearTracks()
    {
        foreach (var queue in m_tracks)
        {
            Drop(queue);
        }

        Pose();
    }

    void IAnimated.Step(float seconds)
    {
        var dt = seconds * TimeScale;
        for (var t = 0; t < m_tracks.Count; t++)
        {
            StepTrack(m_tracks[t], dt);
        }

        Pose();
    }

    protected override void OnEnable()
    {
        if (!m_registered)
        {
            m_registered = true;
            AnimationModule.Current.Add(this);
        }
    }

    protected override void OnDisable()
    {
        if (m_registered)
        {
            m_registered = false;
            AnimationModule.Current.Remove(this);
        }
    }

    private FigureClip Clip(string name) =>
        m_clips.GetValueOrDefault(name) ?? throw new ArgumentException($"figure '{Name}' has no clip '{name}'", nameof(name));

    private List<FigurePlayback> Track(int track)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(track);
        while (m_tracks.Count <= track)
        {
            m_tracks.Add([]);
        }

        return m_tracks[track];
    }

    private static void Drop(List<FigurePlayback> queue)
    {
        foreach (var p in queue)
        {
            p.IsOnTrack = false;
        }

        queue.Clear();
    }

    private void StepTrack(List<FigurePlayback> queue, float dt)
    {
        for (var switches = 0; queue.Count > 0 && switches < MaxSwitchesPerStep; switches++)
        {
            var current = queue[0];
            var from = current.Fresh ? -1e-6 : current.Time;
            current.Fresh = false;
            current.Time += dt;
            var to = current.Time;
            var end = current.EndTime;
            ClipEvents.Passed(current.Clip.Events, end, current.Loop, from, to, e => Raise(current, e));

            // The ends of plays within this step; at the first one after which a clip waits, that clip takes over.
            var handover = double.NaN;
            if (!current.Loop && from >= end && queue.Count > 1)
            {
                // Queued behind a play-once clip that was already holding its end.
                handover = from;
            }

            var first = end <= 0f ? 0 : current.Loop ? (Math.Floor(Math.Max(from, 0) / end) + 1) * end : end;
            var step = current.Loop && end > 0f ? end : double.PositiveInfinity;
            for (var (at, n) = (first, 0); double.IsNaN(handover) && from < at && at <= to && n < MaxSwitchesPerStep; at += step, n++)
            {
                Notify(current);
                if (current.IsOnTrack && queue.Count > 1 && ReferenceEquals(queue[0], current))
                {
                    handover = at;
                }
            }

            if (double.IsNaN(handover) || !current.IsOnTrack || !ReferenceEquals(queue[0], current))
            {
                return;
            }

            queue.RemoveAt(0);
            current.IsOnTrack = false;
            dt = (float)(to - handover);
        }
    }

    private void Notify(FigurePlayback playback)
    {
        try
        {
            playback.RaiseCompleted();
        }
        catch (Exception e)
        {
            Log.Exception(e);
        }
    }

    private void Raise(FigurePlayback playback, ClipEvent e)
    {
        try
        {
            EventRaised?.Invoke(playback, e);
        }
        catch (Exception ex)
        {
            Log.Exception(ex);
        }
    }

    /// <summary>Setup poses, then each track's clip keyed over them in track order.</summary>
    private void Pose()
    {
        Span<FigurePose> poses = m_parts.Count <= 64 ? stackalloc FigurePose[m_parts.Count] : new FigurePose[m_parts.Count];
        for (var i = 0; i < m_parts.Count; i++)
        {
            poses[i] = m_parts[i].Setup;
        }

        foreach (var queue in m_tracks)
        {
            if (queue.Count == 0)
            {
                continue;
            }

            var playback = queue[0];
            var time = playback.ClipTime;
            foreach (var (part, channel, track) in playback.Clip.Tracks)
            {
                if (m_partIndex.TryGetValue(part, out var i))
                {
                    poses[i] = With(poses[i], channel, track.Sample(time));
                }
            }
        }

        for (var i = 0; i < m_parts.Count; i++)
        {
            m_parts[i].Pose = poses[i];
        }
    }

    private static FigurePose With(FigurePose pose, FigureChannel channel, float v)
    {
        var color = pose.Color;
        switch (channel)
        {
            case FigureChannel.X:
                return pose with { Position = pose.Position with { X = v } };
            case FigureChannel.Y:
                return pose with { Position = pose.Position with { Y = v } };
            case FigureChannel.Rotation:
                return pose with { Rotation = v };
            case FigureChannel.ScaleX:
                return pose with { Scale = pose.Scale with { X = v } };
            case FigureChannel.ScaleY:
                return pose with { Scale = pose.Scale with { Y = v } };
            case FigureChannel.Red:
                color.R = v;
                break;
            case FigureChannel.Green:
                color.G = v;
                break;
            case FigureChannel.Blue:
                color.B = v;
                break;
            case FigureChannel.Alpha:
                color.A = v;
                break;
        }

        return pose with { Color = color };
    }
}
