using Puddle.Json;

namespace Vessik.Data.KeyValue;

/// <summary>
/// A leaf holding one structured object in one pair, as its by-field JSON. Edits made inside the object are noticed
/// at staging by comparing it with a deep copy of what was last set or staged. The live object is always a copy, so
/// editing it never changes the default.
/// </summary>
public class ObjectData<T> : FunData
    where T : class, IComparable<T>
{
    protected T? m_Value;
    protected T? m_DefaultValue;
    protected T? m_CompareValue;
    protected bool m_Changed;

    public ObjectData(int id, T? defaultValue)
        : base(id)
    {
        m_DefaultValue = defaultValue;
        m_Value = Clone(defaultValue);
    }

    /// <summary>The live object; setting one that compares unequal marks the leaf.</summary>
    public T? Value
    {
        get => m_Value ??= Clone(m_DefaultValue);
        set
        {
            var current = m_Value;
            var differs = (current is null) != (value is null) || (current is not null && current.CompareTo(value) != 0);
            if (!differs)
            {
                return;
            }

            m_Value = value;
            m_CompareValue = Clone(value);
            m_Changed = true;
        }
    }

    public bool Changed => m_Changed;

    public override void Load(string baseKey, string saverIdString)
    {
        base.Load(baseKey, saverIdString);
        m_Value = GetSavedValue();
    }

    /// <summary>The stored object, or a copy of the default; unreadable text is logged and the default becomes the value.</summary>
    public T? GetSavedValue()
    {
        var text = GetStringValue();
        if (string.IsNullOrEmpty(text))
        {
            return Clone(m_DefaultValue);
        }

        try
        {
            return FieldJson.Deserialize<T>(text) ?? throw new FormatException($"the text of node {m_Key} holds no object");
        }
        catch (Exception e) when (e is not ArgumentException)
        {
            Debug.LogError(e.Message);
            Value = Clone(m_DefaultValue);
            return m_Value;
        }
    }

    /// <summary>Writes when set since the last staging, or when the object no longer compares equal to its copy.</summary>
    public override bool Stage()
    {
        var value = m_Value;
        var differs = m_Changed
            || (value is null) != (m_CompareValue is null)
            || (value is not null && value.CompareTo(m_CompareValue) != 0);
        if (!differs || !SetStringValue(value is null ? "" : FieldJson.Serialize(value)))
        {
            return false;
        }

        m_CompareValue = Clone(value);
        m_Changed = false;
        return true;
    }

    public override void Reload()
    {
        base.Reload();
        m_Value = GetSavedValue();
        m_Changed = false;
    }

    public override void Reset() => Value = Clone(m_DefaultValue);

    public override bool Cleanable() => false;

    /// <summary>An independent deep copy (by-field JSON there and back); a type that cannot be copied throws.</summary>
    public T? Clone(T? source)
    {
        if (source is null)
        {
            return null;
        }

        try
        {
            return FieldJson.Deserialize<T>(FieldJson.Serialize(source));
        }
        catch (Exception e)
        {
            throw new ArgumentException("The type must be serializable.", nameof(source), e);
        }
    }
}
