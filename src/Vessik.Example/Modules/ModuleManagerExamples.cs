/*
 * Exercises the module manager over the sample modules through two extension methods that keep no
 * state of their own: what one changes, the other sees only through the manager. RunExamples is a
 * plain call that looks modules up, creates the manual one and logs what they answer.
 * ExampleRemovalRoutine is an iterator, so a routine host has to step it through its waits. Its
 * first removal has something to remove only if the manual module was created earlier, as
 * RunExamples does.
 */
using System.Collections;
using System.Globalization;
using Puddle.Logging;
using Puddle.Scenes;
using Puddle.Timing;

namespace Vessik.ModulePattern.Example;

/// <summary>Walkthroughs of the manager over the sample modules, for a scene or a developer to start; the framework never does.</summary>
public static class ModuleManagerExamples
{
    /// <summary>Looks the samples up, creates the manual one and asks the remote-configuration sample for its values.</summary>
    public static void RunExamples(this ModuleManager manager)
    {
        ArgumentNullException.ThrowIfNull(manager);
        Log.Info("[ModuleManager] Running examples...");
        manager.GetModule<AudioModuleExample>()?.PlaySound("click");
        // A module that is not registered comes back as null, so this step is skipped without a
        // log line.
        if (manager.GetModule<InventoryModuleExample>() is { } inventory)
        {
            Log.Info(string.Format(CultureInfo.InvariantCulture, "[ModuleManager] Has Sword: {0}", inventory.HasItem("Sword")));
        }

        // The manual module has AutoCreate off, so it has to be created here by its key before a
        // lookup can find it.
        manager.CreateAndRegisterModule<ManualCreationModuleExample>("ManualCreationModuleExample");
        // Asks for the interface, not the class, so callers depend only on the typed getters. The
        // defaults passed below differ from the values the sample module stores (lives 3 against
        // 5, feature off against on), so the log shows which of the two was served.
        if (manager.GetModule<IRemoteConfigModuleExample>() is { } config)
        {
            Log.Info(string.Format(
                CultureInfo.InvariantCulture,
                "[RemoteConfig] Welcome: '{0}', FeatureX: {1}, Lives: {2}",
                config.GetString("welcome_message", "Default"),
                config.GetBool("feature_x_enabled", false),
                config.GetInt("max_lives", 3)));
        }

        if (manager.GetModule<SceneBoundModuleExample>() is { } sceneBound)
        {
            Log.Info("[ModuleManager] Successfully retrieved manually registered SceneBoundModuleExample.");
            sceneBound.DoSceneBoundThing();
        }
        else
        {
            Log.Warning("[ModuleManager] SceneBoundModuleExample not found: place it in the scene, where it registers itself.");
        }
    }

    /// <summary>A timed walkthrough of removal: by type, by key, then by destroying the scene-bound sample's object.</summary>
    public static IEnumerator ExampleRemovalRoutine(this ModuleManager manager)
    {
        // In an iterator this check runs at the first step, not at the call, so a null manager
        // throws only once the routine is started.
        ArgumentNullException.ThrowIfNull(manager);
        yield return Wait.Seconds(5f);
        Log.Info("[ModuleManager] ExampleRemovalRoutine: Attempting to remove ManualCreationModuleExample...");
        var removed = manager.RemoveModule<ManualCreationModuleExample>();
        Log.Info(string.Format(CultureInfo.InvariantCulture, "[ModuleManager] ExampleRemovalRoutine: ManualCreationModuleExample removal result: {0}", removed));
        // A fresh lookup, separate from the removal result: it is also null when the module was
        // never created, so read this line together with the result logged above.
        if (manager.GetModule<ManualCreationModuleExample>() is null)
        {
            Log.Info("[ModuleManager] ExampleRemovalRoutine: Confirmed ManualCreationModuleExample is no longer active (correct).");
        }

        yield return Wait.Seconds(2f);
        Log.Info("[ModuleManager] ExampleRemovalRoutine: Attempting to remove AudioModuleExample by key...");
        // The key is the name in the module's attribute; its ModuleID is a different string.
        removed = manager.RemoveModule("AudioModuleExample");
        Log.Info(string.Format(CultureInfo.InvariantCulture, "[ModuleManager] ExampleRemovalRoutine: AudioModuleExample removal result: {0}", removed));
        if (manager.GetModule<AudioModuleExample>() is null)
        {
            Log.Info("[ModuleManager] ExampleRemovalRoutine: Confirmed AudioModuleExample is no longer active (correct).");
        }

        yield return Wait.Seconds(2f);
        if (manager.GetModule<SceneBoundModuleExample>() is not { } sceneBound)
        {
            Log.Warning("[ModuleManager] ExampleRemovalRoutine: no SceneBoundModuleExample is active to destroy.");
            yield break;
        }

        // Removes nothing from the manager directly: the component's own OnDestroy unregisters it.
        EngineObject.Destroy(sceneBound.SceneObject);
        // Lets the routine pause once, so that OnDestroy can run before the check below.
        yield return null;
        // The reference taken before the destroy is still a valid key for searching the list, so
        // both the lookup and the active list are checked.
        if (manager.GetModule<SceneBoundModuleExample>() is null && !manager.ActiveModules.Contains(sceneBound))
        {
            Log.Info("[ModuleManager] ExampleRemovalRoutine: SceneBoundModuleExample left the active list with its object (correct).");
        }
        else
        {
            Log.Warning("[ModuleManager] ExampleRemovalRoutine: SceneBoundModuleExample is still in the active list.");
        }
    }
}
