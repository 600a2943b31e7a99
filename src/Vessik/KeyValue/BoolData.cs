namespace Vessik.Data.KeyValue;

/// <summary>A leaf holding a bool, stored as "True" or "False".</summary>
public sealed class BoolData(int id, bool defaultValue) : ScalarData<bool>(id, defaultValue)
{
    public bool Value
    {
        get => m_value;
        set => SetValue(value);
    }

    protected override string ParseFailureSuffix => " to bool";

    protected override bool TryParse(string text, out bool value) => bool.TryParse(text.Trim(), out value);

    protected override string Format(bool value) => value ? "True" : "False";
}
