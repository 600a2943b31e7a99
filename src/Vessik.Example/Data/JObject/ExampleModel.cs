using Vessik.Data.JObject;

namespace Vessik.Example.Data.JObject;

/// <summary>A sample model: where an application puts the logic of one document; every step is empty in the samples.</summary>
public abstract class ExampleModel<T> : JObjectModel<T>
    where T : JObjectData, new()
{
    public override void Init()
    {
    }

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

    public override void OnRemoteConfigFetched()
    {
    }
}
