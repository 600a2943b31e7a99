using Puddle.Json;

namespace Vessik;

/// <summary>
/// An object preference, stored as the general serializer's JSON with null and default-valued members left out,
/// optionally obfuscated (key and text). The owner changes <see cref="value"/> in place; every save writes it.
/// </summary>
public class VPlayerPrefObject<T> : VPlayerPref
{
    public T value;
    private readonly bool m_encrypted;

    public VPlayerPrefObject(string pKey, bool pEncrypted, T pDefault)
        : base(pKey)
    {
        value = pDefault;
        m_encrypted = pEncrypted;
        if (pEncrypted)
        {
            key = Encryption.Singleton.Encrypt(pKey);
        }

        if (!Store.HasKey(key))
        {
            return;
        }

        try
        {
            var text = Store.GetString(key);
            if (m_encrypted)
            {
                text = Encryption.Singleton.Decrypt(text);
            }

            if (JsonText.Deserialize<T>(text) is { } stored)
            {
                value = stored;
            }
        }
        catch (Exception)
        {
            // Bad Base64, bad JSON or the wrong shape: the default stands, quietly.
            value = pDefault;
        }
    }

    public override void SaveChange()
    {
        var text = JsonText.Serialize(value, JsonTextOptions.IgnoreNulls | JsonTextOptions.IgnoreDefaults);
        Store.SetString(key, m_encrypted ? Encryption.Singleton.Encrypt(text) : text);
    }
}
