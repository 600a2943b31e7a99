namespace Vessik;

/// <summary>Unix timestamps as operations on a date-time value.</summary>
public static class TimeExtension
{
    public static long ToUnixTimestamp(this DateTime value) => TimeHelper.DateTimeToUnixTimestamp(value);

    public static int ToUnixTimestampInt(this DateTime value) => TimeHelper.DateTimeToUnixTimestampInt(value);
}
