using System.Globalization;

namespace Vessik.Data.KeyValue;

/// <summary>
/// A leaf holding a date as whole Unix seconds (UTC), stored as decimal text; 0 stands for no date. Resetting it does
/// not mark it, so the reset is written only once something else marks the leaf.
/// </summary>
public sealed class DateTimeData : ScalarData<int>
{
    public DateTimeData(int id, DateTime? defaultValue = null)
        : base(id, defaultValue is { } date ? ToSeconds(date) : 0)
    {
    }

    protected override string ParseFailureSuffix => "";

    /// <summary>The stored date; the minimum date (standing for none) when 0 or less is stored.</summary>
    public DateTime Get() => m_value <= 0 ? DateTime.MinValue : DateTime.UnixEpoch.AddSeconds(m_value);

    /// <summary>The date's clock reading, not converted between time zones, in whole seconds.</summary>
    public void Set(DateTime date) => SetValue(ToSeconds(date));

    public void Set(int timestamp) => SetValue(timestamp);

    public void AddYears(int n) => Store(Stored.AddYears(n));

    public void AddMonths(int n) => Store(Stored.AddMonths(n));

    public void AddDays(int n) => Store(Stored.AddDays(n));

    public void AddHours(int n) => Store(Stored.AddHours(n));

    public void AddMinutes(int n) => Store(Stored.AddMinutes(n));

    public void AddSeconds(int n) => Store(Stored.AddSeconds(n));

    public bool IsNullOrEmpty() => m_value == 0;

    public override void Reset() => m_value = m_defaultValue;

    protected override bool TryParse(string text, out int value) =>
        int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out value);

    protected override string Format(int value) => value.ToString(CultureInfo.InvariantCulture);

    // The stored seconds as a date; an empty date counts from the epoch, so adding to it gives a date a 32-bit count holds.
    private DateTime Stored => DateTime.UnixEpoch.AddSeconds(m_value);

    // Dates outside what 32-bit seconds hold are clamped rather than wrapped.
    private static int ToSeconds(DateTime date) => (int)Math.Clamp(Math.Truncate((date - DateTime.UnixEpoch).TotalSeconds), int.MinValue, int.MaxValue);

    private void Store(DateTime date)
    {
        m_value = ToSeconds(date);
        m_changed = true;
    }
}
