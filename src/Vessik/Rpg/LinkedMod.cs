namespace Vessik.RPGBase;

/// <summary>A modifier tied to a source (an item, a skill) until that source removes it.</summary>
[Serializable]
public class LinkedMod : Mod
{
    public int sourceId;

    public LinkedMod()
    {
    }

    public LinkedMod(int pSourceId, int pId, float pValue)
        : base(pId, pValue)
    {
        sourceId = pSourceId;
    }

    public LinkedMod(int pSourceId, int pId, float[] pValues)
        : base(pId, pValues)
    {
        sourceId = pSourceId;
    }
}
