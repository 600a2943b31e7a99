using System.Globalization;

namespace Vessik;

/// <summary>A float preference.</summary>
public class VPlayerPrefFloat : VPlayerPref
{
    private float m_value;

    public VPlayerPrefFloat(string pKey, float pDefault)
        : base(pKey)
    {
        m_value = Store.GetFloat(key, pDefault);
    }

    public float Value
    {
        get => m_value;
        set
        {
            if (!m_value.Equals(value))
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
            Store.SetFloat(key, m_value);
            changed = false;
        }
    }

    public override string ToString() => m_value.ToString(CultureInfo.CurrentCulture);
}
