using System.Globalization;

namespace Vessik;

/// <summary>An integer preference.</summary>
public class VPlayerPrefInt : VPlayerPref
{
    private int m_value;

    public VPlayerPrefInt(string pKey, int pDefault)
        : base(pKey)
    {
        m_value = Store.GetInt(key, pDefault);
    }

    public int Value
    {
        get => m_value;
        set
        {
            if (m_value != value)
            {
                m_value = value;
                changed = true;
            }
        }
    }

    public override void SaveChange()
    {
        if (changed)
        {
            Store.SetInt(key, m_value);
            changed = false;
        }
    }

    public override string ToString() => m_value.ToString(CultureInfo.CurrentCulture);
}
