namespace Vessik;

/// <summary>A boolean preference, stored as the integer 1 or 0 (any other integer reads as false).</summary>
public class VPlayerPrefBool : VPlayerPref
{
    /// <summary>Called after a real change of <see cref="Value"/>.</summary>
    public Action? onUpdated;
    private bool m_value;

    public VPlayerPrefBool(string pKey, bool pDefault)
        : base(pKey)
    {
        m_value = Store.GetInt(key, pDefault ? 1 : 0) == 1;
    }

    public bool Value
    {
        get => m_value;
        set
        {
            if (m_value == value)
            {
                return;
            }

            m_value = value;
            changed = true;
            onUpdated?.Invoke();
        }
    }

    public override void SaveChange()
    {
        if (changed)
        {
            Store.SetInt(key, m_value ? 1 : 0);
            changed = false;
        }
    }

    public override string ToString() => m_value.ToString();
}
