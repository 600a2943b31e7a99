using System.Globalization;

namespace Vessik.RPGBase;

/// <summary>
/// A statistic that grows with level: a base value plus a gain per level from its unlock level, capped at a most
/// total gain. The arrays hold parallel entries, one per index, for attributes with several values.
/// </summary>
[Serializable]
public class Attribute
{
    public int id;
    public float value;
    public int unlock;
    public float increase;
    public float max;
    public float[]? values;
    public float[]? increases;
    public float[]? unlocks;
    public float[]? maxes;

    /// <summary>
    /// The value at a level: 0 at level 0 or below the unlock level, else the base plus the capped gain. With an index,
    /// each scalar that is 0 is read from its array at that index (the last entry for a larger index).
    /// </summary>
    public virtual float GetValue(int pLevel, int pIndex)
    {
        var v = value;
        float u = unlock;
        var inc = increase;
        var m = max;
        if (pIndex >= 0)
        {
            v = v == 0f ? At(values, pIndex) : v;
            u = u == 0f ? At(unlocks, pIndex) : u;
            inc = inc == 0f ? At(increases, pIndex) : inc;
            m = m == 0f ? At(maxes, pIndex) : m;
        }

        if (pLevel == 0 || u > pLevel)
        {
            return 0f;
        }

        return v + Gain(pLevel, u, inc, m);
    }

    /// <summary>
    /// Every entry's value at a level (0 below level 1). The scalars that are not 0 first become one-entry arrays of
    /// the attribute. Entries are not tested against their unlock level.
    /// </summary>
    public virtual float[] GetValues(int pLevel)
    {
        if (value != 0f)
        {
            values = [value];
        }

        if (unlock != 0)
        {
            unlocks = [unlock];
        }

        if (increase != 0f)
        {
            increases = [increase];
        }

        if (max != 0f)
        {
            maxes = [max];
        }

        if (values is not { Length: > 0 })
        {
            return [0f];
        }

        var result = new float[values.Length];
        if (pLevel < 1)
        {
            return result;
        }

        for (var i = 0; i < result.Length; i++)
        {
            result[i] = values[i] + Gain(pLevel, Exact(unlocks, i), Exact(increases, i), Exact(maxes, i));
        }

        return result;
    }

    public virtual int GetIntValue(int pLevel, int pValueIndex) =>
        (int)MathF.Round(GetValue(pLevel, pValueIndex), MidpointRounding.ToEven);

    public virtual bool GetBoolValue(int pLevel, int pValueIndex) => GetValue(pLevel, pValueIndex) >= 1f;

    /// <summary>The value at a level, followed by the gain to the next level in green when there is one: "10 (+2)".</summary>
    public virtual string GetDescription(int pLevel, int pNextLevel, int pValueIndex)
    {
        var v = GetValue(pLevel, pValueIndex);
        if (pNextLevel != pLevel)
        {
            var n = GetValue(pNextLevel, pValueIndex);
            if (n != v)
            {
                return string.Format(
                    CultureInfo.InvariantCulture,
                    "{0} (<color=#299110>+{1}</color>)",
                    Text(MathHelper.Round(v, 2)),
                    Text(MathHelper.Round(n - v, 2)));
            }
        }

        return Text(v);
    }

    private static string Text(float x) => x.ToString("G7", CultureInfo.InvariantCulture);

    private static float Gain(int level, float unlockLevel, float perLevel, float cap)
    {
        var gain = unlockLevel > 0f ? perLevel * (level - unlockLevel) : perLevel * (level - 1);
        return cap > 0f && gain > cap ? cap : gain;
    }

    // An index past the end reads the last entry; a missing or empty array reads 0.
    private static float At(float[]? array, int index) => array is { Length: > 0 } ? array[Math.Min(index, array.Length - 1)] : 0f;

    private static float Exact(float[]? array, int index) => array is not null && index < array.Length ? array[index] : 0f;
}
