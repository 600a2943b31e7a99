using Puddle.Scenes;

namespace Puddle.Animation;

/// <summary>
/// What a <see cref="Figure"/> is made of: named parts in a tree with their setup poses, and named clips. An asset,
/// shared by every figure (and template copy) that shows it.
/// </summary>
public sealed class FigureModel(string name = "Figure model") : Asset(name)
{
    private readonly List<(string Name, int Parent, FigurePose Setup)> m_parts = [];
    private readonly Dictionary<string, int> m_partIndex = [];
    private readonly Dictionary<string, FigureClip> m_clips = [];

    /// <summary>The parts in drawing order: name, index of the parent part (-1 for none) and setup pose.</summary>
    public IReadOnlyList<(string Name, int Parent, FigurePose Setup)> Parts => m_parts;

    public IEnumerable<string> ClipNames => m_clips.Keys;

    /// <summary>Adds a part drawn over those before it, under <paramref name="parent"/> (a part added earlier) or the figure.</summary>
    public FigureModel AddPart(string name, string? parent = null, FigurePose? setup = null)
    {
        if (m_partIndex.ContainsKey(name))
        {
            throw new ArgumentException($"figure model '{Name}' already has a part '{name}'", nameof(name));
        }

        var parentIndex = -1;
        if (parent is not null && !m_partIndex.TryGetValue(parent, out parentIndex))
        {
            throw new ArgumentException($"figure model '{Name}' has no part '{parent}'", nameof(parent));
        }

        m_partIndex[name] = m_parts.Count;
        m_parts.Add((name, parentIndex, setup ?? FigurePose.Rest));
        return this;
    }

    public FigureModel AddClip(FigureClip clip)
    {
        m_clips[clip.Name] = clip;
        return this;
    }

    public bool HasClip(string name) => m_clips.ContainsKey(name);

    public FigureClip? FindClip(string name) => m_clips.GetValueOrDefault(name);

    /// <summary>The index of a part in <see cref="Parts"/>, or -1.</summary>
    public int IndexOf(string part) => m_partIndex.GetValueOrDefault(part, -1);
}
