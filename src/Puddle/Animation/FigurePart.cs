namespace Puddle.Animation;

/// <summary>A drawn piece of a <see cref="Figure"/>: its place in the figure's tree, its setup pose and its pose now.</summary>
public sealed class FigurePart
{
    internal FigurePart(string name, int parent, FigurePose setup)
    {
        Name = name;
        Parent = parent;
        Setup = setup;
        Pose = setup;
    }

    public string Name { get; }

    /// <summary>The index of the parent part in <see cref="Figure.Parts"/>, or -1 for a part on the figure itself.</summary>
    public int Parent { get; }

    /// <summary>The pose when no clip keys the part.</summary>
    public FigurePose Setup { get; }

    /// <summary>The pose after this frame's clips, relative to the parent part.</summary>
    public FigurePose Pose { get; internal set; }
}
