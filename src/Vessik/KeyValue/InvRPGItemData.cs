namespace Vessik.Data.KeyValue;

/// <summary>A role-playing inventory item with quantity, level and rarity.</summary>
[Serializable]
public class InvRPGItemData : InvItemData
{
    public int quantity;
    public int level;
    public int rarity;
}
