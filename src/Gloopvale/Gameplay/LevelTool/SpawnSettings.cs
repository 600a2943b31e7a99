namespace Gloopvale;

/// <summary>Spawn flags and sizes of the earlier level tool; its look-ups give nothing.</summary>
public class SpawnSettings
{
    public bool randomRotation;
    public bool kinematic;
    public float width;
    public float depth;
    public float height;

    public int GetLevel() => 0;

    public EdibleDefinition? GetDefinition() => null;

    public int GetSize() => 0;
}
