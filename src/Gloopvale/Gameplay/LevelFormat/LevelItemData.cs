namespace Gloopvale;

/// <summary>One placed edible of a layout.</summary>
public class LevelItemData
{
    /// <summary>World position; required.</summary>
    public SerializedVector3? pos;

    /// <summary>Euler angles in degrees; required.</summary>
    public SerializedVector3? rot;

    /// <summary>The block the edible sits on; it becomes the block's child.</summary>
    public int bId;

    /// <summary>The edible starts kinematic.</summary>
    public bool sk;

    /// <summary>Carried and written back; not otherwise used.</summary>
    public string? cont;

    /// <summary>Carried and written back; not otherwise used.</summary>
    public int oLvl;

    /// <summary>The spawner that produced it; carried and written back.</summary>
    public int spId;
}
