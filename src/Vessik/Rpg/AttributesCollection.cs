using System.Globalization;

namespace Vessik.RPGBase;

/// <summary>A set of attributes, read by id and turned into modifiers at a level or between two levels.</summary>
[Serializable]
public class AttributesCollection<T>
    where T : Attribute
{
    public List<T> Attributes = [];

    public T? GetAtt(int pId) => Attributes.Find(a => a.id == pId);

    public float GetAttValue(int pId, float pDefault) => GetAtt(pId)?.value ?? pDefault;

    public float GetAttValue(int pId, int pLevel, float pDefault) => GetAtt(pId)?.GetValue(pLevel, -1) ?? pDefault;

    /// <summary>The attribute's values at a level; the attribute must exist.</summary>
    public float[] GetAttValues(int pId, int pLevel) =>
        (GetAtt(pId) ?? throw new KeyNotFoundException($"no attribute with id {pId}")).GetValues(pLevel);

    public int GetAttIntValue(int pId, int pDefault) => GetAtt(pId) is { } a ? RoundToInt(a.value) : pDefault;

    public int GetAttIntValue(int pId, int pLevel, int pDefault) => GetAtt(pId) is { } a ? RoundToInt(a.GetValue(pLevel, -1)) : pDefault;

    public bool GetAttBoolValue(int pId, bool pDefault) => GetAtt(pId) is { } a ? a.value >= 1f : pDefault;

    public bool GetAttBoolValue(int pId, int pLevel, bool pDefault) => GetAtt(pId) is { } a ? a.GetValue(pLevel, -1) >= 1f : pDefault;

    /// <summary>"Id:{0}, Value:{1}" per attribute, joined by "/".</summary>
    public string LogValues() =>
        string.Join("/", Attributes.Select(a => string.Format(CultureInfo.InvariantCulture, "Id:{0}, Value:{1}", a.id, a.value)));

    /// <summary>Per id, the sum of the attributes' values at a level.</summary>
    public Dictionary<int, float> AssembleAtts(int pLevel)
    {
        var result = new Dictionary<int, float>();
        foreach (var a in Attributes)
        {
            result[a.id] = result.GetValueOrDefault(a.id) + a.GetValue(pLevel, -1);
        }

        return result;
    }

    /// <summary>Per attribute a modifier of its values (sharing its array) or of its single value.</summary>
    public virtual List<Mod> GetMods() =>
        Attributes.Select(a => a.values is { Length: > 0 } ? new Mod(a.id, a.values) : new Mod(a.id, a.value)).ToList();

    public virtual List<Mod> GetMods(int pLevel) => Attributes.Select(a => new Mod(a.id, a.GetValues(pLevel))).ToList();

    /// <summary>Per id the values at a level, attributes of one id summed entry by entry.</summary>
    public virtual Dictionary<int, float[]> GetModsDict(int pLevel) => Sum(a => a.GetValues(pLevel));

    /// <summary>Per attribute the gain from one level to the next; from level 0 the values at the next level.</summary>
    public virtual List<Mod> GetModsFromTo(int pLevel, int pNextLevel) =>
        pLevel == 0 ? GetMods(pNextLevel) : Attributes.Select(a => new Mod(a.id, Difference(a, pLevel, pNextLevel))).ToList();

    public virtual Dictionary<int, float[]> GetModsFromToDict(int pFromLevel, int pToLevel) =>
        pFromLevel == 0 ? GetModsDict(pToLevel) : Sum(a => Difference(a, pFromLevel, pToLevel));

    /// <summary>
    /// Whether every attribute here has attributes of its id in <paramref name="other"/>, all with equal value and
    /// increase and equal value and increase arrays (two missing arrays count as equal).
    /// </summary>
    public bool IsEqual(AttributesCollection<T> other)
    {
        ArgumentNullException.ThrowIfNull(other);
        foreach (var mine in Attributes)
        {
            var theirs = other.Attributes.Where(a => a.id == mine.id).ToList();
            if (theirs.Count == 0)
            {
                return false;
            }

            foreach (var a in theirs)
            {
                if (a.value != mine.value || a.increase != mine.increase || !SameArray(a.values, mine.values) || !SameArray(a.increases, mine.increases))
                {
                    return false;
                }
            }
        }

        return true;
    }

    private static bool SameArray(float[]? a, float[]? b) => (a ?? []).AsSpan().SequenceEqual(b ?? []);

    private static int RoundToInt(float x) => (int)MathF.Round(x, MidpointRounding.ToEven);

    private static float[] Difference(T a, int from, int to)
    {
        var next = a.GetValues(to);
        var current = a.GetValues(from);
        var d = new float[next.Length];
        for (var i = 0; i < d.Length; i++)
        {
            d[i] = next[i] - (i < current.Length ? current[i] : 0f);
        }

        return d;
    }

    private Dictionary<int, float[]> Sum(Func<T, float[]> valuesOf)
    {
        var result = new Dictionary<int, float[]>();
        foreach (var a in Attributes)
        {
            var v = valuesOf(a);
            result[a.id] = result.TryGetValue(a.id, out var sum) ? ModsContainer.AddInto(sum, v) : v;
        }

        return result;
    }
}
