namespace Vessik;

/// <summary>
/// The stored form shared by the object preferences: the key, obfuscated on request, and the object's text,
/// obfuscated the same way. Only the serializer differs between the two kinds.
/// </summary>
internal static class StoredObject
{
    public static string KeyFor(string plainKey, bool encrypted) => encrypted ? Encryption.Singleton.Encrypt(plainKey) : plainKey;

    /// <summary>The object stored under <paramref name="key"/>, or <paramref name="fallback"/> when there is none or it cannot be read.</summary>
    public static T Read<T>(string key, bool encrypted, T fallback, Func<string, T?> parse)
    {
        var store = Puddle.App.Preferences;
        if (!store.HasKey(key))
        {
            return fallback;
        }

        try
        {
            var text = store.GetString(key);
            return parse(encrypted ? Encryption.Singleton.Decrypt(text) : text) is { } stored ? stored : fallback;
        }
        catch (Exception)
        {
            // Bad Base64, bad JSON or the wrong shape: the default stands, quietly.
            return fallback;
        }
    }

    public static void Write(string key, bool encrypted, string text) =>
        Puddle.App.Preferences.SetString(key, encrypted ? Encryption.Singleton.Encrypt(text) : text);
}
