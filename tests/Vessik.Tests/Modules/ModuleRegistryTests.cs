/*
 * Checks how modules marked with an attribute are found, started, ticked, removed and shut down.
 * The constructor starts a host that scans this assembly, takes the manager and advances one
 * frame, so tests begin with the two auto-created modules running and already ticked once.
 * ModuleFactory holds the records by key, ModuleManager holds the running instances, and the tests
 * compare both with the messages in the host's log. The modules themselves are small classes built
 * to count, fail or share a key.
 */
using Puddle.Scenes;
using Puddle.Testing;
using Vessik.ModulePattern;

namespace Vessik.Tests.Modules;

public sealed class ModuleRegistryTests : IDisposable
{
    private readonly HeadlessHost m_host = HeadlessHost.Start(new HeadlessOptions { HookAssemblies = [typeof(TestModulesMarker).Assembly] });
    private readonly ModuleManager m_manager;

    public ModuleRegistryTests()
    {
        m_manager = ModuleManager.Instance;
        m_host.Advance();
    }

    public void Dispose() => m_host.Dispose();

    private bool Logged(string text) => m_host.Logs.Contains(text);

    [Fact]
    public void A_key_found_twice_keeps_its_place_and_takes_the_later_class()
    {
        Assert.True(Logged("[ModuleFactory] Duplicate module key 'Twice' found for type 'Vessik.Tests.Modules.SecondTwice'. Overwriting with the last one found. Original: 'Vessik.Tests.Modules.FirstTwice'"));
        Assert.True(ModuleFactory.TryGetModuleMetadata("Twice", out var record));
        Assert.Equal(typeof(SecondTwice), record.ModuleType);
        // The keys follow the order in which the classes are declared, not their LoadOrder:
        // Counter, with order 2, precedes Faulty, with order 1. Twice appears once, in the place
        // of the first class found.
        Assert.Equal(["Counter", "Faulty", "Twice", "Broken"], ModuleFactory.GetAvailableModuleKeys());
    }

    /// <summary>
    /// Faulty has load order 1 and Counter 2, so Faulty throws before Counter gets its turn in a
    /// frame. Counter still reaches 4 ticks, one from the constructor's frame and three from here,
    /// and the error is logged the same 4 times.
    /// </summary>
    [Fact]
    public void Auto_modules_start_in_load_order_and_a_failing_tick_never_stops_the_others()
    {
        Assert.Equal(["faulty", "counter"], m_manager.ActiveModules.Select(m => m.ModuleID));
        m_host.Advance(3);
        Assert.Equal(4, m_manager.GetModule<CountingModule>()!.ticks);
        Assert.Equal(4, m_host.Logs.Entries.Count(e => e.Message.StartsWith("[ModuleManager] Error ticking module 'faulty'", StringComparison.Ordinal)));
    }

    /// <summary>
    /// An active type yields its running instance and a logged notice instead of a second one. When
    /// Initialize throws, the caller gets null and a lookup by type finds nothing, so no
    /// half-started module stays behind.
    /// </summary>
    [Fact]
    public void Creating_an_active_type_returns_it_and_a_failed_start_registers_nothing()
    {
        var counter = m_manager.GetModule<CountingModule>();
        Assert.Same(counter, m_manager.CreateAndRegisterModule<CountingModule>("Counter"));
        Assert.True(Logged("[ModuleManager] Module of type 'CountingModule' is already active. Manual creation skipped."));

        Assert.Null(m_manager.CreateAndRegisterModule<BrokenStartModule>("Broken"));
        Assert.Null(m_manager.GetModule<BrokenStartModule>());
        Assert.True(Logged("[ModuleManager] Error initializing module 'Broken'"));
        Assert.Null(ModuleFactory.CreateModule("nothing"));
        Assert.True(Logged("[ModuleFactory] No module found with key 'nothing'."));
    }

    [Fact]
    public void Modules_are_removed_by_type_or_key_and_refused_without_one()
    {
        Assert.False(m_manager.RemoveModule(""));
        Assert.True(Logged("[ModuleManager] Cannot remove module: Key is null or empty."));
        Assert.False(m_manager.RemoveModule("unknown"));

        var counter = m_manager.GetModule<CountingModule>()!;
        // Removal goes by the key in the attribute, "Counter", and not by the ModuleID, "counter".
        // The instance is fetched beforehand because the manager can no longer return it
        // afterwards.
        Assert.True(m_manager.RemoveModule("Counter"));
        Assert.Equal(1, counter.shutdowns);
        Assert.False(m_manager.RemoveModule<CountingModule>());

        // A shutdown that fails is logged and the module still leaves.
        Assert.True(m_manager.RemoveModule<FaultyTickModule>());
        Assert.Empty(m_manager.ActiveModules);
        Assert.True(Logged("[ModuleManager] Error during ShutdownModule for module 'faulty'"));
    }

    /// <summary>
    /// Registration is limited by type, not by object: a second FirstTwice is refused even though
    /// it is a new instance. The class can be registered by hand although the factory's record for
    /// its key now points to SecondTwice.
    /// </summary>
    [Fact]
    public void Existing_instances_register_once_and_leave_without_a_shutdown()
    {
        var extra = new FirstTwice();
        Assert.True(m_manager.RegisterExistingModule(extra));
        Assert.False(m_manager.RegisterExistingModule(new FirstTwice()));
        Assert.False(m_manager.RegisterExistingModule(null));
        Assert.True(m_manager.UnregisterModule(extra));
        Assert.False(m_manager.UnregisterModule(extra));
    }

    [Fact]
    public void One_manager_at_a_time_and_destroying_it_shuts_down_last_first()
    {
        var second = new SceneObject("Another").AddComponent<ModuleManager>();
        // The surplus manager is gone after one frame, while the first one remains the Instance.
        m_host.Advance();
        Assert.False(second.IsAlive());
        Assert.Same(m_manager, ModuleManager.Instance);

        // Taken before the destruction so that its shutdown count can still be read. Destroy takes
        // effect as the frame advances, hence the Advance before the checks.
        var counter = m_manager.GetModule<CountingModule>()!;
        EngineObject.Destroy(m_manager.SceneObject);
        m_host.Advance();
        Assert.Equal(1, counter.shutdowns);
        var order = m_host.Logs.Entries.Select(e => e.Message).Where(m => m.StartsWith("[ModuleManager] Shutting down module instance", StringComparison.Ordinal)).ToList();
        // Counter started last and so shuts down first. Faulty follows and throws, yet the manager
        // still clears its singleton.
        Assert.Equal(2, order.Count);
        Assert.Contains("ID='counter'", order[0], StringComparison.Ordinal);
        Assert.True(Logged("[ModuleManager] Singleton instance nulled."));
        Assert.False(ModuleManager.Exists);
    }

    [Fact]
    public void A_module_key_must_not_be_empty()
    {
        var e = Assert.Throws<ArgumentException>(() => new ModuleAttribute(""));
        Assert.Equal("key", e.ParamName);
        // ArgumentException appends the parameter name to its message, so only the beginning can
        // be compared.
        Assert.StartsWith("Module key cannot be null or empty.", e.Message, StringComparison.Ordinal);
    }
}

/// <summary>Names this assembly for the engine's hook assemblies.</summary>
public sealed class TestModulesMarker;
