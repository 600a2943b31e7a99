namespace Puddle.Animation;

/// <summary>A hash of a name that is the same in every run and on every machine (32-bit FNV-1a over UTF-16 units).</summary>
public static class NameHash
{
    public static int Of(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        unchecked
        {
            var hash = 2166136261u;
            foreach (var c in name)
            {
                hash = (hash ^ (byte)c) * 16777619u;
                hash = (hash ^ (byte)(c >> 8)) * 16777619u;
            }

            return (int)hash;
        }
    }
}
