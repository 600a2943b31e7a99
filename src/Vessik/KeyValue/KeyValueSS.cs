using System.Globalization;

namespace Vessik.Data.KeyValue;

/// <summary>One stored pair of a key-value collection; ordered by its dotted numeric key (0.2 before 0.10).</summary>
[Serializable]
public sealed class KeyValueSS : IComparable<KeyValueSS>
{
    public string k = "";
    public string v = "";

    public KeyValueSS()
    {
    }

    public KeyValueSS(string key, string value)
    {
        k = key;
        v = value;
    }

    public string Key
    {
        get => k;
        set => k = value;
    }

    public string Value
    {
        get => v;
        set => v = value;
    }

    /// <summary>
    /// Segment by segment as integers; a key that is a segment prefix of the other compares equal to it. A segment
    /// that is not a decimal integer throws the parser's format error.
    /// </summary>
    public int CompareTo(KeyValueSS? other)
    {
        if (other is null)
        {
            return 1;
        }

        var mine = k.Split('.');
        var theirs = other.k.Split('.');
        for (var i = 0; i < mine.Length; i++)
        {
            if (i >= theirs.Length)
            {
                return 0;
            }

            var a = int.Parse(mine[i], NumberStyles.Integer, CultureInfo.InvariantCulture);
            var b = int.Parse(theirs[i], NumberStyles.Integer, CultureInfo.InvariantCulture);
            if (a != b)
            {
                return a < b ? -1 : 1;
            }
        }

        return 0;
    }
}
