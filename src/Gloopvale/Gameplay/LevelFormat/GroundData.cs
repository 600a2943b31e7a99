namespace Gloopvale;

/// <summary>A ground layout of the authoring tools: the pieces by ground-piece id.</summary>
public class GroundData
{
    public string presetId = "";
    public Dictionary<string, List<GroundElementData>> elts = [];
}
