using Vessik.Data.JObject;

namespace Vessik.Example.Data.JObject;

/// <summary>Where an application of the older arrangement puts the logic of the sample daily reward; every step is empty in the sample.</summary>
public sealed class DailyRewardHandler : JObjectHandler<ExampleJObjectDataCollection>
{
    public override void OnPause(bool pause, int utcNowTimestamp, int offlineSeconds)
    {
    }

    public override void OnPostLoad(int utcNowTimestamp, int offlineSeconds)
    {
    }

    public override void OnUpdate(float deltaTime)
    {
    }

    public override void OnPreSave(int utcNowTimestamp)
    {
    }
}
