using Vessik.Data.JObject;

namespace Vessik.Example.Data.JObject;

/// <summary>The older save manager over the sample documents: loads them when it starts, then saves on the framework's schedule.</summary>
public sealed class ExampleJObjectDBManager : JObjectDBManager<ExampleJObjectDataCollection>
{
    /// <summary>The collection to drive; the scene sets it, as an editor would.</summary>
    public void SetCollection(ExampleJObjectDataCollection collection) => m_dataCollection = collection;

    protected override void OnStart() => Init();
}
