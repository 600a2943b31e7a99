namespace Vessik.Example.Data.JObject;

/// <summary>The model of the sample daily reward.</summary>
public sealed class DailyRewardModel : ExampleModel<DailyRewardData>
{
}
