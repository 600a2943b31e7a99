using System.Text;

namespace Vessik;

/// <summary>Integers to Roman numerals and back, upper case only.</summary>
public static class Roman
{
    public static readonly IReadOnlyDictionary<char, int> RomanNumberDictionary = new Dictionary<char, int>
    {
        ['I'] = 1,
        ['V'] = 5,
        ['X'] = 10,
        ['L'] = 50,
        ['C'] = 100,
        ['D'] = 500,
        ['M'] = 1000,
    };

    /// <summary>Values and their numerals, largest first: the order of conversion.</summary>
    public static readonly IReadOnlyList<KeyValuePair<int, string>> NumberRomanDictionary =
    [
        new(1000, "M"), new(900, "CM"), new(500, "D"), new(400, "CD"), new(100, "C"), new(90, "XC"),
        new(50, "L"), new(40, "XL"), new(10, "X"), new(9, "IX"), new(5, "V"), new(4, "IV"), new(1, "I"),
    ];

    /// <summary>The numeral of <paramref name="number"/>, with no upper limit (4000 is "MMMM"); "" for 0 and below.</summary>
    public static string To(int number)
    {
        var sb = new StringBuilder();
        foreach (var (value, text) in NumberRomanDictionary)
        {
            while (number >= value)
            {
                sb.Append(text);
                number -= value;
            }
        }

        return sb.ToString();
    }

    /// <summary>
    /// The value of a numeral, subtracting a smaller digit before a larger one; not otherwise checked ("IIII" is 4).
    /// A character that is not an upper-case numeral throws <see cref="KeyNotFoundException"/>.
    /// </summary>
    public static int From(string roman)
    {
        ArgumentNullException.ThrowIfNull(roman);
        var total = 0;
        for (var i = 0; i < roman.Length; i++)
        {
            var value = RomanNumberDictionary[roman[i]];
            if (i > 0 && RomanNumberDictionary[roman[i - 1]] is var before && before < value)
            {
                total += value - (2 * before);
            }
            else
            {
                total += value;
            }
        }

        return total;
    }
}
