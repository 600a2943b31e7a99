namespace Vessik;

/// <summary>The registry of every typed preference value made so far, to write or delete them all at once.</summary>
public static class VPlayerPrefContainer
{
    private static readonly List<VPlayerPref> m_prefs = [];

    internal static int Count => m_prefs.Count;

    /// <summary>Lists a value; one made later with the same key takes the earlier one's place.</summary>
    public static void Register(VPlayerPref pChange)
    {
        ArgumentNullException.ThrowIfNull(pChange);
        var at = m_prefs.FindIndex(p => string.Equals(p.key, pChange.key, StringComparison.Ordinal));
        if (at >= 0)
        {
            m_prefs[at] = pChange;
        }
        else
        {
            m_prefs.Add(pChange);
        }
    }

    /// <summary>Writes every registered value, in registration order; does not flush the store.</summary>
    public static void SaveChanges()
    {
        foreach (var pref in m_prefs)
        {
            pref.SaveChange();
        }
    }

    /// <summary>Deletes every registered key from the store; the values in memory stay as they are.</summary>
    public static void DeleteAll()
    {
        foreach (var pref in m_prefs)
        {
            pref.Delete();
        }
    }

    internal static bool Contains(VPlayerPref pref) => m_prefs.Contains(pref);
}
