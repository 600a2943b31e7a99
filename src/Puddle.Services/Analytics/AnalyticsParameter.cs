namespace Puddle.Services.Analytics;

/// <summary>One typed parameter of an analytics event: a text, a whole number or a real number.</summary>
public readonly record struct AnalyticsParameter(string Name, object Value)
{
    public static AnalyticsParameter Of(string name, string value) => new(name, value);

    public static AnalyticsParameter Of(string name, int value) => new(name, value);

    public static AnalyticsParameter Of(string name, long value) => new(name, value);

    public static AnalyticsParameter Of(string name, float value) => new(name, value);

    public static AnalyticsParameter Of(string name, double value) => new(name, value);
}
