namespace Vessik.Data.KeyValue;

/// <summary>A big number kept as two leaves: child 0 its mantissa (float text), child 1 its power of ten.</summary>
public class BigNumberData : DataGroup
{
    protected readonly FloatData m_readable;
    protected readonly IntegerData m_pow;

    public BigNumberData(int id, BigNumberF? defaultNumber)
        : base(id)
    {
        m_readable = AddData(new FloatData(0, defaultNumber?.readableValue ?? 0f));
        m_pow = AddData(new IntegerData(1, defaultNumber?.pow ?? 0));
    }

    /// <summary>A new number from the two leaves; setting one marks only the leaves whose value differs.</summary>
    public BigNumberF Value
    {
        get => new(m_readable.Value, m_pow.Value);
        set
        {
            ArgumentNullException.ThrowIfNull(value);
            m_readable.Value = value.readableValue;
            m_pow.Value = value.pow;
        }
    }
}
