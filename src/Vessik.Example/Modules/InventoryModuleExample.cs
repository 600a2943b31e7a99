namespace Vessik.ModulePattern.Example;

/// <summary>A sample module started at once (load order 0); it holds no items.</summary>
[Module("InventoryModuleExample", AutoCreate = true, LoadOrder = 0)]
public sealed class InventoryModuleExample : IModule
{
    public string ModuleID => "InventorySystemModule_Alpha_Example";

    public void Initialize()
    {
    }

    public void Tick()
    {
    }

    public void Shutdown()
    {
    }

    public bool HasItem(string itemName) => false;
}
