using Puddle;
using Puddle.Logging;

namespace Vessik;

/// <summary>
/// The built-in obfuscation key: the setting "obfuscationKey", the Base64 text of its bytes. The shipped value is
/// the table stored data was written with; a different one makes those values unreadable.
/// </summary>
internal static class ObfuscationKey
{
    public const string SETTING = "obfuscationKey";

    public static byte[] Read()
    {
        var text = App.Settings.GetString(SETTING);
        try
        {
            return Convert.FromBase64String(text);
        }
        catch (FormatException)
        {
            // Going on with another key would read stored values as garbage and then write over them.
            var message = $"the setting \"{SETTING}\" must be Base64 text; the stored obfuscated values cannot be read without it";
            Log.Error(message);
            throw new InvalidOperationException(message);
        }
    }
}
