using System.Globalization;

namespace Vessik.RPGBase;

/// <summary>Lookups and a log dump over a list of attributes.</summary>
public static class AttributeParseExtenstion
{
    /// <summary>"Id:{0}, Value:{1}, Increase:{2}, Max:{3}" per attribute, one to a line.</summary>
    public static string LogValues(this List<Attribute> list)
    {
        ArgumentNullException.ThrowIfNull(list);
        return string.Join(
            "\n",
            list.Select(a => string.Format(CultureInfo.InvariantCulture, "Id:{0}, Value:{1}, Increase:{2}, Max:{3}", a.id, a.value, a.increase, a.max)));
    }

    /// <summary>The first attribute's value of that id at a level, else 0.</summary>
    public static float GetValueOf(this List<Attribute> list, int pId, int pLevel) => list.Find(pId)?.GetValue(pLevel, -1) ?? 0f;

    public static Attribute? Find(this List<Attribute> list, int pId)
    {
        ArgumentNullException.ThrowIfNull(list);
        return list.FirstOrDefault(a => a.id == pId);
    }
}
