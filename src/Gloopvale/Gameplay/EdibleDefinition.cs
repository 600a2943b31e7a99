using Puddle.Scenes;

namespace Gloopvale;

/// <summary>One kind of edible: its id and family.</summary>
public class EdibleDefinition : Asset
{
    /// <summary>The unique id: the key of the catalogue's lookup, of missions and of level layouts.</summary>
    public string id = "";
    public GameSettings.FallingItemSetType setType;

    public string Id => id;

    public GameSettings.FallingItemSetType SetType => setType;
}
