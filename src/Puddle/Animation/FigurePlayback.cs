namespace Puddle.Animation;

/// <summary>A clip set or queued on a figure's track: how far it has played, and a callback at each end of a play.</summary>
public sealed class FigurePlayback
{
    internal FigurePlayback(FigureClip clip, int track, bool loop)
    {
        Clip = clip;
        Track = track;
        Loop = loop;
    }

    public FigureClip Clip { get; }

    public int Track { get; }

    public bool Loop { get; }

    /// <summary>Seconds played, counting every play of a looping clip.</summary>
    public double Time { get; internal set; }

    /// <summary>The clip's end time: seconds one play lasts.</summary>
    public float EndTime => Clip.EndTime;

    /// <summary>True once a play-once clip has reached its end (it then holds its last pose).</summary>
    public bool IsComplete => !Loop && Time >= EndTime;

    /// <summary>True while the playback is on its track, playing or queued.</summary>
    public bool IsOnTrack { get; internal set; } = true;

    /// <summary>Called each time the clip reaches its end: once for a play-once clip, at every loop otherwise.</summary>
    public event Action<FigurePlayback>? Completed;

    /// <summary>The clip's own time now: wrapped for a looping clip, held at the end otherwise.</summary>
    internal float ClipTime
    {
        get
        {
            var end = EndTime;
            if (end <= 0f)
            {
                return 0f;
            }

            return Loop ? (float)(Time % end) : (float)Math.Min(Time, end);
        }
    }

    /// <summary>True until the playback's first step, whose events include those at the clip's very start.</summary>
    internal bool Fresh { get; set; } = true;

    internal void RaiseCompleted() => Completed?.Invoke(this);
}
