namespace Vessik.Example.Data.JObject;

/// <summary>The model of the sample achievements.</summary>
public sealed class AchievementModel : ExampleModel<AchievementData>
{
}
