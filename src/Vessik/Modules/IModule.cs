namespace Vessik.ModulePattern;

/// <summary>A service module: created, initialised, ticked every frame and shut down by the <see cref="ModuleManager"/>.</summary>
public interface IModule
{
    /// <summary>Text identifying the instance.</summary>
    string ModuleID { get; }

    void Initialize();

    void Tick();

    void Shutdown();
}
