using Puddle.Assets;
using Puddle.Rendering.Sprites;
using Puddle.Scenes;

namespace Gloopvale;

/// <summary>One kind of edible: its template, id, family, eat level, experience and coin value.</summary>
public class EdibleDefinition : Asset
{
    /// <summary>The edible's object template.</summary>
    public AssetRef prefabAssetReference = new();

    /// <summary>The unique id: the key of the catalogue's lookup, of missions and of level layouts.</summary>
    public string id = "";
    public string familyId = "";

    /// <summary>Shown in missions, indicators and collection boxes.</summary>
    public Sprite? icon;
    public int level;
    public int overrideLevel;
    public int overrideActivationLevel;

    /// <summary>Eat level: the slime needs at least this level to swallow it.</summary>
    public int size;

    /// <summary>Experience given when eaten.</summary>
    public int xp;
    public bool canBeGoal;
    public bool ignoreInCalculations;
    public GameSettings.FallingItemSetType setType;

    /// <summary>Coins given when a coin edible is eaten.</summary>
    public int coinValue;
    public bool preventBombSpawning;
    public bool isContainer;

    public AssetRef PrefabAssetReference => prefabAssetReference;

    public string Id => id;

    public string FamilyId => familyId;

    public Sprite? Icon => icon;

    public int Level => level;

    public int OverrideLevel => overrideLevel;

    public int OverrideActivationLevel => overrideActivationLevel;

    public int Size => size;

    public int Xp => xp;

    public bool CanBeGoal => canBeGoal;

    public bool IgnoreInCalculations => ignoreInCalculations;

    public GameSettings.FallingItemSetType SetType => setType;

    public int CoinValue => coinValue;

    public bool PreventBombSpawning => preventBombSpawning;

    public bool IsContainer => isContainer;
}
