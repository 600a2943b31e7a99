using Puddle.Json;

namespace Vessik;

/// <summary>
/// An object preference stored as the by-field JSON of the object, optionally obfuscated (key and text). The owner
/// changes <see cref="value"/> in place; every save writes it.
/// </summary>
public class VPlayerPrefSerializableObject<T> : VPlayerPref
{
    public T value;
    private readonly bool m_encrypted;

    public VPlayerPrefSerializableObject(string pKey, bool pEncrypted, T pDefault)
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

            if (FieldJson.Deserialize<T>(text) is { } stored)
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
        // A missing object writes as an empty text, which reads back as the default.
        var text = value is null ? "" : FieldJson.Serialize(value);
        Store.SetString(key, m_encrypted ? Encryption.Singleton.Encrypt(text) : text);
    }
}
