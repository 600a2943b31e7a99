namespace Vessik.Example.Data.JObject;

/// <summary>The handler of the sample daily reward in the older arrangement.</summary>
public sealed class DailyRewardHandler : ExampleHandler
{
}
