namespace Vessik.Example.Data.JObject;

/// <summary>The handler of the sample achievements in the older arrangement.</summary>
public sealed class AchievementHandler : ExampleHandler
{
}
