namespace Vessik.Data.KeyValue;

/// <summary>A leaf holding a text as it stands; an empty stored text stays empty, only a missing pair reads as the default.</summary>
public sealed class StringData(int id, string? defaultValue) : ScalarData<string?>(id, defaultValue)
{
    public string? Value
    {
        get => m_value;
        set => SetValue(value);
    }

    protected override string ParseFailureSuffix => "";

    public override void Load(string baseKey, string saverIdString)
    {
        base.Load(baseKey, saverIdString);
        m_value = GetStringValue() ?? m_defaultValue;
    }

    /// <summary>The stored text as it is; none when there is no pair.</summary>
    public override string? GetSavedValue() => GetStringValue();

    protected override bool TryParse(string text, out string? value)
    {
        value = text;
        return true;
    }

    protected override string Format(string? value) => value ?? "";
}
