using System.Globalization;
using Puddle;

namespace Vessik;

public static partial class VUtil
{
    /// <summary>
    /// A dotted version as one integer, two decimal digits a part: "1.2.3" and "1.2.3b" give 10203. Distinct only
    /// for at most five parts of 0 to 99.
    /// </summary>
    public static int GetVersionInt(string version)
    {
        var parts = SplitVersion(version);
        var result = 0;
        for (var i = 0; i < parts.Length; i++)
        {
            unchecked
            {
                result += ParsePart(parts[i]) * (int)MathF.Pow(100f, parts.Length - 1 - i);
            }
        }

        return result;
    }

    /// <summary>
    /// Compares the parts both versions have, each weighted by 10^<paramref name="maxSubVersionLength"/>: negative
    /// when <paramref name="curVersion"/> is older, 0 when equal, positive when newer.
    /// </summary>
    public static int CompareVersion(string curVersion, string newVersion, int maxSubVersionLength)
    {
        var cur = SplitVersion(curVersion);
        var next = SplitVersion(newVersion);
        var n = Math.Min(cur.Length, next.Length);
        var partBase = (int)MathF.Pow(10f, maxSubVersionLength);
        int curValue = 0, newValue = 0;
        for (var i = 0; i < n; i++)
        {
            var weight = (int)MathF.Pow(partBase, n - 1 - i);
            unchecked
            {
                curValue += ParsePart(cur[i]) * weight;
                newValue += ParsePart(next[i]) * weight;
            }
        }

        return unchecked(curValue - newValue);
    }

    /// <summary>The application's whole-number version code from the build; 0, with a log line, when it cannot be read.</summary>
    public static int GetVersionCode()
    {
        try
        {
            return App.Device.VersionCode;
        }
        catch (Exception e)
        {
            Debug.LogError("Failed to get Android version code: " + e.Message);
            return 0;
        }
    }

    // One trailing letter ("1.2.3b") is dropped before splitting.
    private static string[] SplitVersion(string version)
    {
        ArgumentNullException.ThrowIfNull(version);
        if (version.Length == 0)
        {
            throw new InvalidOperationException("a version text must not be empty");
        }

        if (!char.IsDigit(version[^1]))
        {
            version = version[..^1];
        }

        return version.Split('.');
    }

    private static int ParsePart(string part) => int.Parse(part, NumberStyles.Integer, CultureInfo.InvariantCulture);
}
