namespace Vessik.Example.Data.JObject;

/// <summary>An item of the sample document inventory: its id (0 or less asks for one) and its kind <see cref="fk"/>.</summary>
[Serializable]
public class InvItemData
{
    public int id;
    public int fk;
}
