namespace Puddle.Timing;

/// <summary>A wall clock set and advanced by hand, with a chosen time zone.</summary>
public sealed class ManualTimeProvider(DateTimeOffset start, TimeZoneInfo? zone = null) : TimeProvider
{
    private DateTimeOffset m_now = start.ToUniversalTime();

    public override TimeZoneInfo LocalTimeZone { get; } = zone ?? TimeZoneInfo.Utc;

    public override DateTimeOffset GetUtcNow() => m_now;

    public void Advance(TimeSpan by) => m_now += by < TimeSpan.Zero ? TimeSpan.Zero : by;

    public void SetUtcNow(DateTimeOffset now) => m_now = now.ToUniversalTime();
}
