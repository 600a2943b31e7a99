using System.Numerics;

namespace Puddle.Animation;

/// <summary>One animated property of a clip: a transform's pose (by path below the animator) or a named number.</summary>
public sealed class ClipChannel
{
    private readonly KeyTrack[] m_tracks;

    internal ClipChannel(string path, ChannelKind kind, KeyTrack[] tracks)
    {
        Path = path;
        Kind = kind;
        m_tracks = tracks;
    }

    /// <summary>The slash-separated path below the animator's object ("" for the object itself), or the number's name.</summary>
    public string Path { get; }

    public ChannelKind Kind { get; }

    public float EndTime => m_tracks.Max(static t => t.EndTime);

    /// <summary>The channel's value at a clip time: a vector, or the number in x.</summary>
    public Vector3 Sample(float time) => m_tracks.Length == 1
        ? new Vector3(m_tracks[0].Sample(time), 0f, 0f)
        : new Vector3(m_tracks[0].Sample(time), m_tracks[1].Sample(time), m_tracks[2].Sample(time));
}
