/*
 * Converts a float leaf to and from text under the invariant culture, so text saved under one
 * locale reads alike under another.
 */
using System.Globalization;

namespace Vessik.Data.KeyValue;

/// <summary>A leaf holding a float, stored with 7 significant digits: 0.1, 0.3333333, 1.234568E+07.</summary>
public sealed class FloatData(int id, float defaultValue) : ScalarData<float>(id, defaultValue)
{
    public float Value
    {
        get => m_value;
        set => SetValue(value);
    }

    protected override string ParseFailureSuffix => " to float";

    /// <summary>
    /// A comma is a group separator, not a decimal point: "1,5" gives 15.
    /// </summary>
    protected override bool TryParse(string text, out float value) =>
        float.TryParse(text, NumberStyles.Float | NumberStyles.AllowThousands, CultureInfo.InvariantCulture, out value);

    /// <summary>
    /// Digits past the seventh are lost: 16777216 is stored as 1.677722E+07 and reads back as
    /// 16777220.
    /// </summary>
    protected override string Format(float value) => value.ToString("G7", CultureInfo.InvariantCulture);
}
