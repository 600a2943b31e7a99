using Puddle;
using Puddle.Storage;

namespace Vessik;

/// <summary>
/// One typed value kept under one preference key. It is read once, when created, and lives in memory; it reaches
/// the store only through <see cref="SaveChange"/> (or <see cref="VPlayerPrefContainer.SaveChanges"/>).
/// </summary>
public abstract class VPlayerPref
{
    /// <summary>The store key this value reads and writes (for an obfuscated object, the obfuscated form).</summary>
    public string key;

    /// <summary>Set when the value changed in memory since it was last written.</summary>
    protected bool changed;

    protected VPlayerPref(string pKey)
    {
        ArgumentNullException.ThrowIfNull(pKey);
        key = pKey;
        changed = false;
        VPlayerPrefContainer.Register(this);
    }

    /// <summary>Whether the value changed since it was read or last written.</summary>
    internal bool IsChanged => changed;

    protected static Preferences Store => App.Preferences;

    /// <summary>Writes the value to the store by its kind's rule; the store itself is flushed elsewhere.</summary>
    public abstract void SaveChange();

    /// <summary>
    /// The rule of the collection kinds: an empty or missing collection deletes the key, changed or not; otherwise
    /// a changed one is written as <paramref name="toText"/> gives it.
    /// </summary>
    protected void SaveCollection(int? count, Func<string> toText)
    {
        if (count is null or 0)
        {
            Store.DeleteKey(key);
            return;
        }

        if (changed)
        {
            Store.SetString(key, toText());
            changed = false;
        }
    }

    /// <summary>Deletes the key from the store; the value in memory and its registration stay.</summary>
    public void Delete() => Store.DeleteKey(key);
}
