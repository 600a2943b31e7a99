namespace Vessik.ModulePattern.Example;

/// <summary>A sample module started last (load order 10); it plays nothing.</summary>
[Module("AudioModuleExample", AutoCreate = true, LoadOrder = 10)]
public sealed class AudioModuleExample : IModule
{
    public string ModuleID => "AudioSystemModule_v1.0_Example";

    public void Initialize()
    {
    }

    public void Tick()
    {
    }

    public void Shutdown()
    {
    }

    public void PlaySound(string soundName)
    {
    }
}
