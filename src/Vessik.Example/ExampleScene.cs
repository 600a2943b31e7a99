using Puddle.Scenes;
using Vessik.Example.Data.KeyValue;

namespace Vessik.Example;

/// <summary>Starts the samples once every object of the scene exists: the key-value sample data, then the pools.</summary>
public sealed class ExampleScene : Component
{
    protected override void OnStart()
    {
        ExampleKeyValueDBManager.Instance?.Init();
        ExamplePoolsManager.Instance?.Init();
    }
}
