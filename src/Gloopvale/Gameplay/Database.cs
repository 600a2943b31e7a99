using Puddle.Logging;
using Puddle.Scenes;

namespace Gloopvale;

/// <summary>The content catalogue: skins and edible kinds, with the edible lookup by id that <see cref="Init"/> builds.</summary>
public class Database : Asset
{
    /// <summary>Every skin, in catalogue order.</summary>
    public List<Skin> allSkins = [];

    /// <summary>Every edible kind.</summary>
    public List<EdibleDefinition> allEdibles = [];

    /// <summary>The edibles by id; built by <see cref="Init"/>, not stored.</summary>
    [NonSerialized]
    public Dictionary<string, EdibleDefinition> edibleDict = [];

    /// <summary>Rebuilds the edible lookup; a repeated id keeps its first definition and logs a warning.</summary>
    public void Init()
    {
        edibleDict = [];
        foreach (var edible in allEdibles)
        {
            if (!edibleDict.TryAdd(edible.id, edible))
            {
                Log.Warning("Duplicate edible ID " + edible.id);
            }
        }
    }
}
