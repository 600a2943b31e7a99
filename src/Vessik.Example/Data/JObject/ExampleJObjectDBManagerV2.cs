using Vessik.Data.JObject;

namespace Vessik.Example.Data.JObject;

/// <summary>The model save manager over the sample models: loads them when it starts, then saves on the framework's schedule.</summary>
public sealed class ExampleJObjectDBManagerV2 : JObjectDBManagerV2<ExampleJObjectModelCollection>
{
    /// <summary>The collection to drive; the scene sets it, as an editor would.</summary>
    public void SetCollection(ExampleJObjectModelCollection collection) => m_dataCollection = collection;

    protected override void OnStart() => Init();
}
