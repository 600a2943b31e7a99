namespace Vessik.Data.KeyValue;

/// <summary>
/// A leaf of one scalar value: setting it marks the leaf, staging writes the marked value's text. Absent or empty
/// stored text reads as the default; text that does not parse is named in the log and reads as the default.
/// </summary>
public abstract class ScalarData<T> : FunData
{
    protected T m_value;
    protected T m_defaultValue;
    protected bool m_changed;

    protected ScalarData(int id, T defaultValue)
        : base(id)
    {
        m_value = defaultValue;
        m_defaultValue = defaultValue;
    }

    /// <summary>Whether the value changed since it was last staged.</summary>
    public bool Changed => m_changed;

    /// <summary>What the error line adds after the value when stored text does not parse: " to int".</summary>
    protected abstract string ParseFailureSuffix { get; }

    public override void Load(string baseKey, string saverIdString)
    {
        base.Load(baseKey, saverIdString);
        m_value = GetSavedValue();
    }

    /// <summary>The parsed stored value, or the default.</summary>
    public virtual T GetSavedValue()
    {
        var text = GetStringValue();
        if (string.IsNullOrEmpty(text))
        {
            return m_defaultValue;
        }

        if (TryParse(text, out var value))
        {
            return value;
        }

        Debug.LogError("can not parse key " + m_Key + " with value " + text + ParseFailureSuffix);
        return m_defaultValue;
    }

    public override bool Stage()
    {
        if (!m_changed || !SetStringValue(Format(m_value)))
        {
            return false;
        }

        m_changed = false;
        return true;
    }

    public override void Reload()
    {
        base.Reload();
        m_value = GetSavedValue();
        m_changed = false;
    }

    public override void Reset()
    {
        if (!EqualityComparer<T>.Default.Equals(m_value, m_defaultValue))
        {
            m_value = m_defaultValue;
            m_changed = true;
        }
    }

    public override bool Cleanable() => m_Index != -1 && EqualityComparer<T>.Default.Equals(m_value, m_defaultValue);

    /// <summary>Stores a new value and marks the leaf; an equal value changes nothing.</summary>
    protected void SetValue(T value)
    {
        if (!EqualityComparer<T>.Default.Equals(m_value, value))
        {
            m_value = value;
            m_changed = true;
        }
    }

    protected abstract bool TryParse(string text, out T value);

    protected abstract string Format(T value);
}
