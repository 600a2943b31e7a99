namespace Gloopvale;

/// <summary>One block of ground in a layout: the pieces the shuffle exchanges within a size class.</summary>
public class BlockData
{
    /// <summary>Carried; the shuffle does not consult it.</summary>
    public bool CanShuffle;

    /// <summary>Carried; not used in play.</summary>
    public bool Hide;

    /// <summary>World position; required.</summary>
    public SerializedVector3? Pos;

    /// <summary>Euler angles in degrees; none leaves the block unrotated.</summary>
    public SerializedVector3? Rot;

    /// <summary>The size class, a <see cref="LevelGeneratorSlot.SlotSize"/> number.</summary>
    public LevelGeneratorSlot.SlotSize Size;
}
