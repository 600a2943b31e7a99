namespace Gloopvale;

/// <summary>A spawner of the authoring tool; in play only its position and angles place an empty marker.</summary>
public class SpawnerData
{
    public bool Hide;

    /// <summary>World position; required.</summary>
    public SerializedVector3? Pos;

    /// <summary>Local scale.</summary>
    public SerializedVector3? Size;

    /// <summary>Euler angles in degrees; required.</summary>
    public SerializedVector3? Rot;
    public float YRot;
    public int Mode;
    public SerializedVector3? Bounds;
    public SerializedVector3? Spacing;
    public bool Fill;
    public int Type;
    public int bId;
    public string? pfbId;
    public string? spfbId;
}
