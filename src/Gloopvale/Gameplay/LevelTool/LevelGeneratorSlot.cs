using Puddle.Scenes;

namespace Gloopvale;

/// <summary>A slot of the earlier level generator; it supplies the size classes of blocks.</summary>
public class LevelGeneratorSlot : Component
{
    public SlotSize Size;

    /// <summary>The size class of a block. The numbers are stored in layouts.</summary>
    public enum SlotSize
    {
        Big = 0,
        Medium = 1,
        Small = 2,
        ExtraSmall = 3,
        None = 4,
    }
}
