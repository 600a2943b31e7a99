namespace Vessik;

/// <summary>A text preference.</summary>
public class VPlayerPrefString : VPlayerPref
{
    private string m_value;

    public VPlayerPrefString(string pKey, string pDefault)
        : base(pKey)
    {
        m_value = Store.GetString(key, pDefault);
    }

    public string Value
    {
        get => m_value;
        set
        {
            if (!string.Equals(m_value, value, StringComparison.Ordinal))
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
            Store.SetString(key, m_value ?? "");
            changed = false;
        }
    }

    public override string ToString() => m_value;
}
