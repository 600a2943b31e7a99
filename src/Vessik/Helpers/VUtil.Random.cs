using System.Numerics;
using Puddle.Maths;

namespace Vessik;

public static partial class VUtil
{
    private const string LOWER_CASE_LETTERS = "abcdefghijklmnopqrstuvwxyz";

    // Generated opponents' countries; the index is drawn over the whole list.
    private static readonly string[] RandomCountryCodes =
    [
        "US", "GB", "CA", "AU", "NZ", "IE", "PH", "ZA", "NG", "IN", "RU", "BY", "BG", "UA", "RS", "MK", "KZ", "KG", "MN", "CN",
        "HK", "TW", "SG", "JP", "KR", "SA", "AE", "EG", "IQ", "SY", "JO", "LB", "OM", "QA", "KW", "DZ", "LY", "VN", "TH",
    ];

    /// <summary>
    /// A weighted random index: one float draw over [0, sum of weights], then the first index whose running sum of
    /// positive weights exceeds it. Weights of 0 or less are never chosen; 0 when no weight is positive.
    /// </summary>
    public static int GetRandomIndexOfChances(float[] chances) => PickByFloatWeights(chances);

    /// <inheritdoc cref="GetRandomIndexOfChances(float[])"/>
    public static int GetRandomIndexOfChances(List<float> chances) => PickByFloatWeights(chances);

    /// <summary>
    /// A weighted random index: one integer draw over [0, sum of weights), then the first index whose running sum of
    /// positive weights exceeds it. Weights below 1 are never chosen; 0 when the sum is 0 or less.
    /// </summary>
    public static int GetRandomIndexOfChances(int[] chances) => PickByIntWeights(chances, Sum(chances));

    /// <inheritdoc cref="GetRandomIndexOfChances(int[])"/>
    public static int GetRandomIndexOfChances(List<int> chances) => PickByIntWeights(chances, Sum(chances));

    /// <summary>As the integer form, with the draw over [0, <paramref name="totalRatios"/>) as the caller gives it.</summary>
    public static int GetRandomIndexOfChances(List<int> chances, int totalRatios) => PickByIntWeights(chances, totalRatios);

    /// <summary>One declared value of the enumeration, drawn uniformly, as its 32-bit value.</summary>
    public static int GetRandomEnum(Type type)
    {
        ArgumentNullException.ThrowIfNull(type);
        var values = Enum.GetValuesAsUnderlyingType(type);
        return Convert.ToInt32(values.GetValue(Rng.Range(0, values.Length)), System.Globalization.CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// <paramref name="count"/> points in the disc of <paramref name="radius"/> about the origin: first those found at
    /// least <paramref name="minDistance"/> from the others within <paramref name="safeLoops"/> retries each, then
    /// unspaced points to make up the count.
    /// </summary>
    public static List<Vector2> GetRandomPositions(int count, float radius, float minDistance, int safeLoops)
    {
        var points = new List<Vector2>(Math.Max(count, 0));
        var attempts = Math.Max(safeLoops, 0) + 1;
        for (var i = 0; i < count; i++)
        {
            for (var attempt = 0; attempt < attempts; attempt++)
            {
                var p = Rng.InsideUnitCircle() * radius;
                if (!points.Exists(q => Vector2.Distance(q, p) < minDistance))
                {
                    points.Add(p);
                    break;
                }
            }
        }

        while (points.Count < count)
        {
            points.Add(Rng.InsideUnitCircle() * radius);
        }

        return points;
    }

    /// <summary>One of 39 country codes, drawn uniformly.</summary>
    public static string GetRandomCountryCode() => RandomCountryCodes[Rng.Range(0, RandomCountryCodes.Length)];

    /// <summary>Random lower-case letters, from a generator of its own so that the shared sequence is left alone.</summary>
    public static string GetRandomString(int pLength)
    {
        var random = new Random();
        return string.Create(Math.Max(pLength, 0), random, static (span, r) =>
        {
            for (var i = 0; i < span.Length; i++)
            {
                span[i] = LOWER_CASE_LETTERS[r.Next(LOWER_CASE_LETTERS.Length)];
            }
        });
    }

    private static int PickByFloatWeights(IReadOnlyList<float> chances)
    {
        ArgumentNullException.ThrowIfNull(chances);
        var total = 0f;
        foreach (var c in chances)
        {
            total += c;
        }

        var r = Rng.Range(0f, total);
        var sum = 0f;
        var lastPositive = -1;
        for (var i = 0; i < chances.Count; i++)
        {
            if (chances[i] <= 0f)
            {
                continue;
            }

            sum += chances[i];
            lastPositive = i;
            if (r < sum)
            {
                return i;
            }
        }

        // A draw at the very top of the range belongs to the last option that has a weight, not to a weightless one.
        return Math.Max(lastPositive, 0);
    }

    private static int PickByIntWeights(IReadOnlyList<int> chances, int total)
    {
        ArgumentNullException.ThrowIfNull(chances);

        // Always one draw, so that seeded callers keep their sequence whatever the weights.
        var r = Rng.Range(0, Math.Max(total, 1));
        if (total <= 0)
        {
            return 0;
        }

        var sum = 0;
        for (var i = 0; i < chances.Count; i++)
        {
            if (chances[i] < 1)
            {
                continue;
            }

            sum += chances[i];
            if (sum > r)
            {
                return i;
            }
        }

        return 0;
    }

    private static int Sum(IReadOnlyList<int> values)
    {
        ArgumentNullException.ThrowIfNull(values);
        var total = 0;
        foreach (var v in values)
        {
            total += v;
        }

        return total;
    }
}
