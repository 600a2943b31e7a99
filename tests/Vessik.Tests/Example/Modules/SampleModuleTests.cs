/*
 * Runs the sample modules under a real module manager and checks them mainly through what they
 * log. Each test gets its own host, asks for the manager instance, and advances a step so that the
 * modules start. From there the tests follow the life cycle: start order, lookup by type or
 * interface, removal by a routine, and shutdown when the manager's object is destroyed. The
 * expected log texts are exact, so rewording a message in a sample breaks these tests.
 */
using Puddle.Scenes;
using Puddle.Testing;
using Vessik.ModulePattern;
using Vessik.ModulePattern.Example;

namespace Vessik.Tests.Example.Modules;

public sealed class SampleModuleTests : IDisposable
{
    /// <summary>
    /// The assembly holding the samples is given as a hook assembly, so its startup hooks belong to
    /// this host.
    /// </summary>
    private readonly HeadlessHost m_host = HeadlessHost.Start(new HeadlessOptions { HookAssemblies = [typeof(InventoryModuleExample).Assembly] });

    public void Dispose() => m_host.Dispose();

    /// <summary>
    /// Built anew from the log on each read, so it includes messages written since the last one.
    /// </summary>
    private List<string> Lines => m_host.Logs.Entries.Select(e => e.Message).ToList();

    [Fact]
    public void The_samples_start_inventory_configuration_audio_and_shut_down_in_reverse()
    {
        var manager = ModuleManager.Instance;
        m_host.Advance();
        Assert.Equal(
            ["InventorySystemModule_Alpha_Example", "FirebaseRemoteConfig_v1", "AudioSystemModule_v1.0_Example"],
            manager.ActiveModules.Select(m => m.ModuleID));
        Assert.Contains("[RemoteConfigModuleExample] Mock config loaded.", Lines);

        EngineObject.Destroy(manager.SceneObject);
        m_host.Advance();
        var shutdowns = Lines.Where(l => l.StartsWith("[ModuleManager] Shutting down module instance", StringComparison.Ordinal)).ToList();
        Assert.Equal(3, shutdowns.Count);
        // Start order was inventory, remote configuration, audio, so in reverse audio goes first
        // and inventory last.
        Assert.Contains("AudioSystemModule", shutdowns[0], StringComparison.Ordinal);
        Assert.Contains("InventorySystemModule", shutdowns[2], StringComparison.Ordinal);
        Assert.Contains("[RemoteConfigModuleExample] Destroyed. ID: FirebaseRemoteConfig_v1", Lines);
    }

    [Fact]
    public void The_walkthroughs_create_look_up_and_remove_the_samples()
    {
        var manager = ModuleManager.Instance;
        m_host.Advance();
        var bound = new SceneObject("Bound").AddComponent<SceneBoundModuleExample>();
        // Adding the component is enough: the manager finds this module with no explicit
        // registration in the test.
        Assert.Same(bound, manager.GetModule<SceneBoundModuleExample>());

        manager.RunExamples();
        Assert.Contains("[ModuleManager] Has Sword: False", Lines);
        Assert.Contains("[RemoteConfig] Welcome: 'Hello from Firebase Remote Config!', FeatureX: True, Lives: 5", Lines);
        Assert.Contains("[SceneBoundModuleExample] Doing a SceneBound-specific thing! ID: " + bound.ModuleID, Lines);
        Assert.NotNull(manager.GetModule<ManualCreationModuleExample>());

        var config = manager.GetModule<IRemoteConfigModuleExample>()!;
        // The key exists but holds text, so reading it as a number gives the caller's default of 3
        // and logs the reason.
        Assert.Equal(3, config.GetInt("welcome_message", 3));
        Assert.Contains("[RemoteConfigModuleExample] Key 'welcome_message' not found or not an int. Returning default.", Lines);

        manager.StartRoutine(manager.ExampleRemovalRoutine());
        // The removal routine works over time, and ten seconds lets it reach its last message.
        m_host.AdvanceSeconds(10);
        Assert.Contains("[ModuleManager] ExampleRemovalRoutine: Confirmed ManualCreationModuleExample is no longer active (correct).", Lines);
        Assert.Contains("[ModuleManager] ExampleRemovalRoutine: Confirmed AudioModuleExample is no longer active (correct).", Lines);
        Assert.False(bound.IsAlive());
        // Audio, the manually created module and the scene-bound one are gone; the remaining two
        // keep their start order.
        Assert.Equal(["InventorySystemModule_Alpha_Example", "FirebaseRemoteConfig_v1"], manager.ActiveModules.Select(m => m.ModuleID));
    }
}
