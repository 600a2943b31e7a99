using Puddle.Logging;
using Puddle.Scenes;

namespace Puddle.Animation;

/// <summary>
/// A keyframed 2D figure for animated UI (tab icons, a logo, chests): shows a <see cref="FigureModel"/> through
/// numbered tracks that each play a clip once or looping, with more queued behind it. Higher tracks key over lower
/// ones; a part no clip keys keeps its setup pose. A renderer draws <see cref="Parts"/> with their poses.
/// </summary>
public sealed class Figure : AnimatedComponent
{
    // Queued clips shorter than a frame still play in turn; more than this many ends in one step wait a frame.
    private const int MaxSwitchesPerStep = 16;

    private readonly List<List<FigurePlayback>> m_tracks = [];
    private FigurePart[] m_parts = [];
    private FigureModel? m_partsFrom;

    [Serialized]
    private FigureModel? m_model;

    /// <summary>The parts and clips shown; setting it empties the tracks and puts every part in its setup pose.</summary>
    public FigureModel? Model
    {
        get => m_model;
        set
        {
            m_model = value;
            ClearTracks();
        }
    }

    /// <summary>Multiplies the time of every track.</summary>
    [field: Serialized]
    public float TimeScale { get; set; } = 1f;

    /// <summary>The model's parts in drawing order, each with its pose of this frame.</summary>
    public IReadOnlyList<FigurePart> Parts
    {
        get
        {
            PrepareParts();
            return m_parts;
        }
    }

    /// <summary>Raised for each clip event a playing clip passes.</summary>
    public event Action<FigurePlayback, ClipEvent>? EventRaised;

    public bool HasClip(string name) => m_model?.HasClip(name) ?? false;

    public bool TryGetPose(string part, out FigurePose pose)
    {
        var i = m_model?.IndexOf(part) ?? -1;
        PrepareParts();
        pose = i >= 0 ? m_parts[i].Pose : default;
        return i >= 0;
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

    internal override void Step(float seconds)
    {
        var dt = seconds * TimeScale;
        for (var t = 0; t < m_tracks.Count; t++)
        {
            StepTrack(m_tracks[t], dt);
        }

        Pose();
    }

    private FigureClip Clip(string name) =>
        m_model?.FindClip(name) ?? throw new ArgumentException($"figure '{Name}' has no clip '{name}'", nameof(name));

    /// <summary>Builds the live parts from the model the first time they are needed (or after the model changed).</summary>
    private void PrepareParts()
    {
        var parts = m_model?.Parts ?? [];
        if (ReferenceEquals(m_partsFrom, m_model) && m_parts.Length == parts.Count)
        {
            return;
        }

        m_partsFrom = m_model;
        m_parts = [.. parts.Select(static p => new FigurePart(p.Name, p.Parent, p.Setup))];
    }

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
        PrepareParts();
        Span<FigurePose> poses = m_parts.Length <= 64 ? stackalloc FigurePose[m_parts.Length] : new FigurePose[m_parts.Length];
        for (var i = 0; i < m_parts.Length; i++)
        {
            poses[i] = m_parts[i].Setup;
        }

        foreach (var queue in m_tracks)
        {
            if (queue.Count == 0 || m_model is null)
            {
                continue;
            }

            var playback = queue[0];
            var time = playback.ClipTime;
            foreach (var (part, channel, track) in playback.Clip.Tracks)
            {
                if (m_model.IndexOf(part) is var i and >= 0)
                {
                    poses[i] = With(poses[i], channel, track.Sample(time));
                }
            }
        }

        for (var i = 0; i < m_parts.Length; i++)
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
