/*
 * Ties a module's registration to the life of a scene component. OnWake registers this instance
 * with the manager and remembers whether that worked; OnDestroy unregisters it only in that case.
 * The manager therefore never has to create it.
 */
using System.Globalization;
using Puddle.Logging;
using Puddle.Scenes;

namespace Vessik.ModulePattern.Example;

/// <summary>A sample module that is a scene component: it registers itself with the manager when its object is made and leaves with it.</summary>
public sealed class SceneBoundModuleExample : Component, IModule
{
    /// <summary>
    /// Set from the result of registering, so a refused instance does not unregister itself later.
    /// </summary>
    private bool m_isRegistered;

    /// <summary>
    /// Built from the object's instance id, so copies on different objects report different ids.
    /// </summary>
    public string ModuleID => string.Format(CultureInfo.InvariantCulture, "SceneBoundModule_{0}", SceneObject.InstanceId);

    public void Initialize() => Log.Info("[SceneBoundModuleExample] InitializeModule called. ID: " + ModuleID);

    public void Tick()
    {
    }

    public void Shutdown() => Log.Info("[SceneBoundModuleExample] IModule.ShutdownModule called. ID: " + ModuleID);

    public void DoSceneBoundThing() => Log.Info("[SceneBoundModuleExample] Doing a SceneBound-specific thing! ID: " + ModuleID);

    protected override void OnWake()
    {
        Log.Info("[SceneBoundModuleExample] Registering with the module manager. ID: " + ModuleID);
        m_isRegistered = ModuleManager.Instance.RegisterExistingModule(this);
        if (!m_isRegistered)
        {
            Log.Warning("[SceneBoundModuleExample] Failed to register with ModuleManager (maybe a duplicate?). ID: " + ModuleID);
        }
    }

    protected override void OnDestroy()
    {
        Log.Info("[SceneBoundModuleExample] Object destroyed. ID: " + ModuleID);
        // The manager may already be gone when the scene is torn down, so Exists is asked before
        // Instance is touched.
        if (m_isRegistered && ModuleManager.Exists)
        {
            ModuleManager.Instance.UnregisterModule(this);
        }
    }
}
