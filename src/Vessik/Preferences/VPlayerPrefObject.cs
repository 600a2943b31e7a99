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
        m_encrypted = pEncrypted;
        key = StoredObject.KeyFor(pKey, pEncrypted);
        value = StoredObject.Read(key, pEncrypted, pDefault, static text => JsonText.Deserialize<T>(text));
    }

    public override void SaveChange() =>
        StoredObject.Write(key, m_encrypted, JsonText.Serialize(value, JsonTextOptions.IgnoreNulls | JsonTextOptions.IgnoreDefaults));
}
