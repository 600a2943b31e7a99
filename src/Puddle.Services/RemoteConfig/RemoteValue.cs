using System.Globalization;

namespace Puddle.Services.RemoteConfig;

/// <summary>One remote value, readable as a number, a text or a boolean, with its source.</summary>
public readonly record struct RemoteValue(string Text, ValueSource Source)
{
    public double Number => double.TryParse(Text, NumberStyles.Float, CultureInfo.InvariantCulture, out var d) ? d : 0;

    public long Long => (long)Number;

    /// <summary>True for "true", "1", "yes" and "on", whatever the case.</summary>
    public bool Bool => Text.Trim().ToLowerInvariant() is "true" or "1" or "yes" or "on";

    public static RemoteValue Empty { get; } = new("", ValueSource.Static);
}
