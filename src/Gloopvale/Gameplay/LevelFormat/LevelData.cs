namespace Gloopvale;

/// <summary>
/// A level's layout JSON: the placed edibles grouped by kind, the blocks (an index in the list is a block index)
/// and the spawners. Keys are the field names; keys that match no field are ignored.
/// </summary>
public class LevelData
{
    /// <summary>Required; may be empty.</summary>
    public List<LevelItemInstantiateData>? InstantiateData;

    /// <summary>Required; may be empty.</summary>
    public List<BlockData>? BlockData;

    /// <summary>Optional.</summary>
    public List<SpawnerData>? SpawnerData;
}
