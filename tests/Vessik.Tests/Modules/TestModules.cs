/*
 * Supplies the modules that the registry tests start, break and remove. Two start by themselves in
 * LoadOrder, and the others set AutoCreate to false and wait for a test to ask for them. The order
 * of declaration matters, because the tests expect the keys in this order and the later class to
 * win a shared key.
 */
using Vessik.ModulePattern;

namespace Vessik.Tests.Modules;

// Modules of this assembly, found when a test names it among the engine's hook assemblies.

[Module("Counter", LoadOrder = 2)]
public sealed class CountingModule : IModule
{
    /// <summary>
    /// Raised only by the manager's calls, and read by tests to count frames and shutdowns.
    /// </summary>
    public int ticks;
    public int shutdowns;

    public string ModuleID => "counter";

    public void Initialize()
    {
    }

    public void Tick() => ticks++;

    public void Shutdown() => shutdowns++;
}

/// <summary>
/// Loads before the counting module, so that its exceptions come first and would show if they
/// stopped the rest.
/// </summary>
[Module("Faulty", LoadOrder = 1)]
public sealed class FaultyTickModule : IModule
{
    public string ModuleID => "faulty";

    public void Initialize()
    {
    }

    public void Tick() => throw new InvalidOperationException("tick failed");

    public void Shutdown() => throw new InvalidOperationException("shutdown failed");
}

[Module("Twice", AutoCreate = false)]
public sealed class FirstTwice : IModule
{
    public string ModuleID => "first";

    public void Initialize()
    {
    }

    public void Tick()
    {
    }

    public void Shutdown()
    {
    }
}

[Module("Twice", AutoCreate = false)]
public sealed class SecondTwice : IModule
{
    public string ModuleID => "second";

    public void Initialize()
    {
    }

    public void Tick()
    {
    }

    public void Shutdown()
    {
    }
}

[Module("Broken", AutoCreate = false)]
public sealed class BrokenStartModule : IModule
{
    public string ModuleID => "broken";

    /// <summary>
    /// Failing here means that creation must return null and leave nothing registered.
    /// </summary>
    public void Initialize() => throw new InvalidOperationException("no start");

    public void Tick()
    {
    }

    public void Shutdown()
    {
    }
}
