namespace Gloopvale;

/// <summary>The placements of one edible kind in a layout.</summary>
public class LevelItemInstantiateData
{
    /// <summary>An edible definition's id.</summary>
    public string? itemId;
    public List<LevelItemData>? itemData;
}
