using Puddle.Scenes;

namespace Gloopvale;

/// <summary>A ground piece template of the authoring tools, found by its <see cref="Id"/>.</summary>
public class GroundElement : Component
{
    public string Id = "";

    /// <summary>The earlier tool's record of the piece: none.</summary>
    public GroundElementData? ToData() => null;
}
