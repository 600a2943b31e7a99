/*
 * Supplies the text conversions ScalarData calls when loading and staging, both in the invariant
 * culture so the device's locale cannot change how a stored number reads.
 */
using System.Globalization;

namespace Vessik.Data.KeyValue;

/// <summary>A leaf holding a 64-bit integer, stored as decimal text.</summary>
public sealed class LongData(int id, long defaultValue) : ScalarData<long>(id, defaultValue)
{
    public long Value
    {
        get => m_value;
        set => SetValue(value);
    }

    protected override string ParseFailureSuffix => " to long";

    /// <summary>
    /// Surrounding spaces and a leading sign pass; "1.5" or a number beyond 64 bits fails, so
    /// GetSavedValue logs it and returns the default.
    /// </summary>
    protected override bool TryParse(string text, out long value) =>
        long.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out value);

    protected override string Format(long value) => value.ToString(CultureInfo.InvariantCulture);
}
