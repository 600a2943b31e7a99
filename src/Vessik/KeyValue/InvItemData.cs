namespace Vessik.Data.KeyValue;

/// <summary>An inventory item: its unique id in the inventory (0 or less asks for one) and its catalogue entry <see cref="fk"/>.</summary>
[Serializable]
public class InvItemData
{
    public int id;
    public int fk;
}
