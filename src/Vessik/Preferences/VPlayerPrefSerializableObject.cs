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
        m_encrypted = pEncrypted;
        key = StoredObject.KeyFor(pKey, pEncrypted);
        value = StoredObject.Read(key, pEncrypted, pDefault, static text => FieldJson.Deserialize<T>(text));
    }

    // A missing object writes as an empty text, which reads back as the default.
    public override void SaveChange() => StoredObject.Write(key, m_encrypted, value is null ? "" : FieldJson.Serialize(value));
}
