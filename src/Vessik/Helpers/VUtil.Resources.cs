namespace Vessik;

public static partial class VUtil
{
    /// <summary>The text of a text resource of the content; "" and an error line when there is none.</summary>
    public static string LoadResourceTextAsset(string pPath) => ReadResourceOrReport(pPath) ?? "";

    /// <summary>The text of a text resource, de-obfuscated when an obfuscation is given; "" when there is none, with nothing decrypted.</summary>
    public static string LoadTextFile(string pPath, IEncryption? pEncryption)
    {
        var text = ReadResourceOrReport(pPath);
        if (text is null)
        {
            return "";
        }

        return pEncryption is null ? text : pEncryption.Decrypt(text);
    }

    /// <summary>As <see cref="LoadTextFile(string, IEncryption?)"/> with the shared obfuscation when <paramref name="pEncrypt"/> is true.</summary>
    public static string LoadTextFile(string pPath, bool pEncrypt) => LoadTextFile(pPath, pEncrypt ? Encryption.Singleton : null);

    private static string? ReadResourceOrReport(string path)
    {
        ArgumentNullException.ThrowIfNull(path);
        var text = TextResources.Read(path);
        if (text is null)
        {
            Debug.LogError("File " + path + " not found");
        }

        return text;
    }
}
