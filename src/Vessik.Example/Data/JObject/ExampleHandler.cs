using Vessik.Data.JObject;

namespace Vessik.Example.Data.JObject;

/// <summary>A sample handler of the older arrangement: where an application puts a document's logic; every step is empty.</summary>
public abstract class ExampleHandler : JObjectHandler<ExampleJObjectDataCollection>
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
