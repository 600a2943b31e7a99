using Puddle;

namespace Gloopvale.Config;

/// <summary>One skin's prices and unlock rules; <see cref="idString"/> is the id the save keeps.</summary>
public class SkinConfig
{
    public int id;
    public string idString = "";
    public string name = "";
    public int coinCost;

    /// <summary>The store product id.</summary>
    [FormerlyNamed("iapPackId")]
    public string packId = "";
    public int stageRequired;
    public int adRequired;
    public float iapPrice;

    public string PackId => packId;
}
