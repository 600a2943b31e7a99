using System.Globalization;
using Puddle.Maths;
using Puddle.Timing;
using Vessik.Data.KeyValue;

namespace Vessik.Example.Data.KeyValue;

/// <summary>A sample group of one leaf of each scalar kind, ids 0 to 5.</summary>
public class ExampleDataSubGroup : DataGroup
{
    public readonly IntegerData integerData;
    public readonly FloatData floatData;
    public readonly LongData longData;
    public readonly StringData stringData;
    public readonly BoolData boolData;
    public readonly DateTimeData dateTimeData;

    public ExampleDataSubGroup(int id)
        : base(id)
    {
        integerData = AddData(new IntegerData(0, 0));
        floatData = AddData(new FloatData(1, 0f));
        longData = AddData(new LongData(2, 0L));
        stringData = AddData(new StringData(3, ""));
        boolData = AddData(new BoolData(4, false));
        dateTimeData = AddData(new DateTimeData(5));
    }

    /// <summary>Five draws of 0 to 99 from the shared generator, one per scalar leaf in id order, then the local date and time.</summary>
    public void FillRandom()
    {
        integerData.Value = Rng.Range(0, 100);
        floatData.Value = Rng.Range(0, 100) * 100f;
        longData.Value = Rng.Range(0, 100) * 10000L;
        stringData.Value = Rng.Range(0, 100).ToString(CultureInfo.InvariantCulture) + "asd";
        boolData.Value = Rng.Range(0, 100) > 50;
        dateTimeData.Set(Clock.Now.DateTime);
    }
}
