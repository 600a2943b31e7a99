namespace Vessik.Example.Data.JObject;

/// <summary>A role-playing item of the sample document inventory.</summary>
[Serializable]
public class InvRPGItemData : InvItemData
{
    public int quantity;
    public int level;
    public int rarity;
}
