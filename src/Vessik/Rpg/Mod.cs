namespace Vessik.RPGBase;

/// <summary>A modifier: values added to the sums of its id.</summary>
[Serializable]
public class Mod : IComparable<Mod>
{
    public int id;
    public float[] values = [];

    public Mod()
    {
    }

    /// <summary>Same id, sharing the other's array.</summary>
    public Mod(Mod pOther)
    {
        ArgumentNullException.ThrowIfNull(pOther);
        id = pOther.id;
        values = pOther.values;
    }

    public Mod(int pId, float pValue)
    {
        id = pId;
        values = [pValue];
    }

    /// <summary>Keeps the given array.</summary>
    public Mod(int pId, float[] pValues)
    {
        id = pId;
        values = pValues;
    }

    /// <summary>The first value.</summary>
    public float value
    {
        get => values[0];
        set => values[0] = value;
    }

    public virtual int CompareTo(Mod? other) => other is null ? 1 : id.CompareTo(other.id);

    public virtual void Update(float pDeltaTime)
    {
    }

    public virtual bool IsActive() => true;
}
