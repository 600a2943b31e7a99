namespace Gloopvale;

/// <summary>One ground piece: position on the ground plane, yaw in degrees and scale.</summary>
public class GroundElementData
{
    public SerializedVector2? p;
    public float r;
    public SerializedVector2? s;
}
