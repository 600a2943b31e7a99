using Vessik.Data.KeyValue;

namespace Vessik.Example.Data.KeyValue;

/// <summary>The second sample root: what the sample form saves (switch, text, bar and tab).</summary>
public class ExampleDataMainGroup2 : DataGroup
{
    public readonly BoolData toggleIsOn;
    public readonly StringData inputFieldText;
    public readonly FloatData progressBarValue;
    public readonly IntegerData tabIndex;

    public ExampleDataMainGroup2(int id)
        : base(id)
    {
        toggleIsOn = AddData(new BoolData(0, false));
        inputFieldText = AddData(new StringData(1, ""));
        progressBarValue = AddData(new FloatData(2, 0f));

        // Id 3 is left free.
        tabIndex = AddData(new IntegerData(4, 0));
    }
}
