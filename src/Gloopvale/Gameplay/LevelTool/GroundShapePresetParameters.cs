namespace Gloopvale;

/// <summary>A ground shape preset of the earlier level tool.</summary>
public class GroundShapePresetParameters
{
    public string Id = "";
    public string Json = "";
    public string EditorJson = "";
}
