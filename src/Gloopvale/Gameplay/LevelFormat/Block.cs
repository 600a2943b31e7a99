using Puddle.Scenes;

namespace Gloopvale;

/// <summary>A block of a built stage, with its layout record.</summary>
public class Block : Component
{
    public BlockData blockData = new();

    /// <summary>A spike set was placed on it.</summary>
    public bool hasSpike;
}
