namespace Puddle.Timing;

/// <summary>
/// The injected wall clock and time zone. Everything that needs the date or the time of day reads it here, so a
/// test or a tool can set the time.
/// </summary>
public static class Clock
{
    private static TimeProvider s_provider = TimeProvider.System;

    public static TimeProvider Provider
    {
        get => s_provider;
        set => s_provider = value ?? TimeProvider.System;
    }

    public static DateTimeOffset UtcNow => s_provider.GetUtcNow();

    /// <summary>The local date and time in <see cref="LocalTimeZone"/>.</summary>
    public static DateTimeOffset Now => s_provider.GetLocalNow();

    public static TimeZoneInfo LocalTimeZone => s_provider.LocalTimeZone;
}
