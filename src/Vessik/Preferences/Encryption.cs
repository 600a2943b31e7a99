using System.Text;

namespace Vessik;

/// <summary>
/// Reversible text obfuscation: UTF-8 bytes mixed with a key, then Base64. It keeps stored keys and values from
/// being read as they stand; it is no protection against anyone who has the key, which ships with the game.
/// </summary>
public class Encryption : IEncryption
{
    private static readonly UTF8Encoding Utf8 = new(encoderShouldEmitUTF8Identifier: false);

    private readonly byte[]? m_EncryptKey;

    /// <summary>An instance on a copy of the built-in key.</summary>
    public Encryption()
        : this((byte[])BuiltInKey.Clone())
    {
    }

    /// <summary>An instance on <paramref name="encryptKey"/> itself (not copied); none or empty leaves only the Base64 step.</summary>
    public Encryption(byte[]? encryptKey)
    {
        m_EncryptKey = encryptKey;
    }

    /// <summary>The shared instance on the built-in key.</summary>
    public static Encryption Singleton => m_Singleton ??= new Encryption();

    private static Encryption? m_Singleton { get; set; }

    /// <summary>The built-in key, read from the settings once.</summary>
    internal static byte[] BuiltInKey => s_builtInKey ??= ObfuscationKey.Read();

    private static byte[]? s_builtInKey;

    public string Encrypt(string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        return Convert.ToBase64String(XOR(Utf8.GetBytes(value), m_EncryptKey));
    }

    /// <summary>Reverses <see cref="Encrypt"/>; text that is not Base64 throws a <see cref="FormatException"/>.</summary>
    public string Decrypt(string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        return Utf8.GetString(XOR(Convert.FromBase64String(value), m_EncryptKey));
    }

    /// <summary>
    /// Byte j is mixed with key[j mod L] and, from the second key cycle c on, with key[c mod L] as well. The mix
    /// depends only on the position, so the step is its own inverse.
    /// </summary>
    private static byte[] XOR(byte[] input, byte[]? key)
    {
        if (key is null || key.Length == 0)
        {
            return input;
        }

        var length = key.Length;
        var output = new byte[input.Length];
        int i = 0, p = 0;
        byte r = 0;
        for (var j = 0; j < input.Length; j++)
        {
            output[j] = (byte)(input[j] ^ key[i] ^ r);
            if (++i == length)
            {
                p = (p + 1) % length;
                r = key[p];
                i = 0;
            }
        }

        return output;
    }
}
