using Vessik.Data.KeyValue;

namespace Vessik.Example.Data.KeyValue;

/// <summary>The first sample root: the six scalar leaves of its sub group (ids 0 to 5), the sub group itself (7) and a timed task (8).</summary>
public class ExampleDataMainGroup1 : ExampleDataSubGroup
{
    public readonly ExampleDataSubGroup subGroup;
    public readonly TimedTaskData timedTask;

    public ExampleDataMainGroup1(int id)
        : base(id)
    {
        // Id 6 is left free.
        subGroup = AddData(new ExampleDataSubGroup(7));
        timedTask = AddData(new TimedTaskData(8));
    }

    /// <summary>Fills the sub group with random values.</summary>
    public void RandomizeData() => subGroup.FillRandom();
}
