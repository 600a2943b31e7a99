namespace Vessik.ModulePattern.Example;

/// <summary>A sample module that never starts by itself: it is created on demand.</summary>
[Module("ManualCreationModuleExample", AutoCreate = false, LoadOrder = 100)]
public sealed class ManualCreationModuleExample : IModule
{
    public string ModuleID => "ManualModule_v0.1";

    public void Initialize()
    {
    }

    public void Tick()
    {
    }

    public void Shutdown()
    {
    }

    public void DoManualThing()
    {
    }
}
