namespace Vessik;

/// <summary>The framework's static utilities: stable text hashes, version numbers and general helpers.</summary>
public static partial class VUtil
{
    /// <summary>
    /// A 32-bit hash of the text's UTF-16 units that is the same in every run and on every machine (unlike the
    /// runtime's string hash). It keys the event bus and names the models' delayed-event countdowns.
    /// </summary>
    public static int GetStableHashCode(string str)
    {
        ArgumentNullException.ThrowIfNull(str);
        unchecked
        {
            var a = 5381;
            var b = a;
            for (var i = 0; i < str.Length; i += 2)
            {
                a = (a * 33) ^ str[i];
                if (i == str.Length - 1)
                {
                    break;
                }

                b = (b * 33) ^ str[i + 1];
            }

            return a + (b * 1566083941);
        }
    }
}
