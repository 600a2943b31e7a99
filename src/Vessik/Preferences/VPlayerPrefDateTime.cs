using System.Globalization;

namespace Vessik;

/// <summary>
/// A date-time preference, stored as text in the current culture's general date-and-time form (no time zone). It
/// keeps no changed mark, so every save writes it.
/// </summary>
public class VPlayerPrefDateTime : VPlayerPref
{
    private DateTime m_value;

    public VPlayerPrefDateTime(string pKey, DateTime pDefault)
        : base(pKey)
    {
        m_value = pDefault;
        if (DateTime.TryParse(Store.GetString(key, ""), CultureInfo.CurrentCulture, DateTimeStyles.None, out var stored))
        {
            m_value = stored;
        }
    }

    public DateTime Value
    {
        get => m_value;
        set => m_value = value;
    }

    public override void SaveChange() => Store.SetString(key, ToString());

    public override string ToString() => m_value.ToString(CultureInfo.CurrentCulture);
}
