/*
 * Converts an integer leaf, such as a big number's power or an inventory's id counter, to and from
 * culture-independent text.
 */
using System.Globalization;

namespace Vessik.Data.KeyValue;

/// <summary>A leaf holding a 32-bit integer, stored as decimal text.</summary>
public sealed class IntegerData(int id, int defaultValue) : ScalarData<int>(id, defaultValue)
{
    public int Value
    {
        get => m_value;
        set => SetValue(value);
    }

    protected override string ParseFailureSuffix => " to int";

    /// <summary>
    /// Outer spaces and a leading sign pass; "1.0", "1,000" and values beyond 32 bits return false.
    /// </summary>
    protected override bool TryParse(string text, out int value) =>
        int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out value);

    protected override string Format(int value) => value.ToString(CultureInfo.InvariantCulture);
}
