using Vessik.Data.JObject;

namespace Vessik.Example.Data.JObject;

/// <summary>The sample daily-reward document; it has no fields of its own yet.</summary>
public class DailyRewardData : JObjectData
{
}
