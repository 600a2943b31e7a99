/*
 * Owns the list of running modules and drives their life from the engine's callbacks. OnWake
 * settles which manager is the single one, OnStart creates the modules ModuleFactory lists,
 * OnFrame ticks them and OnDestroy removes them from the back. Creation by key and automatic
 * creation meet in CreateAndRegisterModuleInternal, removal and shutdown in RemoveModuleInternal.
 * Exceptions from a module's Initialize, Tick or Shutdown are caught and logged, so one failing
 * module does not stop the others.
 */
using Puddle;
using Puddle.Logging;
using Puddle.Scenes;

namespace Vessik.ModulePattern;

/// <summary>
/// The single manager of the service modules, kept across scene loads: at start it creates the declared modules
/// that start by themselves, in load order; it ticks every active module once a frame and shuts them all down, last
/// registered first, when it is destroyed. Scene components register themselves.
/// </summary>
public sealed class ModuleManager : Component
{
    /// <summary>
    /// May still refer to a destroyed manager, so it is tested with IsAlive rather than against
    /// null.
    /// </summary>
    private static ModuleManager? m_instance;

    /// <summary>
    /// Registration order is also tick order, and shutdown runs through it backwards. Both ways of
    /// adding first look for a live module of the same class.
    /// </summary>
    private readonly List<IModule> m_activeModules = [];

    /// <summary>The single manager: the stored one, else one in the loaded scenes, else a new one.</summary>
    public static ModuleManager Instance
    {
        get
        {
            if (m_instance.IsAlive())
            {
                return m_instance;
            }

            // Inactive objects are searched too, so a switched-off manager is picked up instead of
            // a second one being made.
            if (SceneObject.FindFirst<ModuleManager>(includeInactive: true) is { } found && found.IsAlive())
            {
                m_instance = found;
                return found;
            }

            // The field is not set on this path; OnWake of the new component stores it.
            var host = new SceneObject("ModuleManager (Singleton)");
            return host.AddComponent<ModuleManager>();
        }
    }

    /// <summary>Whether a manager is alive now; asking for <see cref="Instance"/> would make one.</summary>
    public static bool Exists => m_instance.IsAlive();

    /// <summary>The active modules in registration order.</summary>
    public IReadOnlyList<IModule> ActiveModules => m_activeModules;

    /// <summary>Creates, initialises and registers the module of the key; an active module of the type is returned as it is.</summary>
    public T? CreateAndRegisterModule<T>(string key)
        where T : class, IModule
    {
        if (ModuleFactory.IsSceneComponent(typeof(T)))
        {
            Log.Error($"[ModuleManager] CreateAndRegisterModule cannot be used for the scene component type '{typeof(T).Name}': such modules register themselves when they start.");
            return null;
        }

        // Matches by assignability: with an interface or base class as T, any live module that
        // fits is returned, whatever the key says.
        if (GetModule<T>() is { } active)
        {
            Log.Warning("[ModuleManager] Module of type '" + typeof(T).Name + "' is already active. Manual creation skipped.");
            return active;
        }

        // A live module of the key's class that was also a T would have been returned above. One
        // found here is therefore not a T, and the answer is null.
        if (ModuleFactory.TryGetModuleMetadata(key, out var metadata) && GetModule(metadata.ModuleType) is not null)
        {
            Log.Warning("[ModuleManager] A module of type '" + metadata.ModuleType.Name + "' (associated with key '" + key + "') is already active. Manual creation skipped.");
            return null;
        }

        // The key alone picks the class to create; T only filters the result. When the created
        // class is not a T, the module stays registered and the caller gets null.
        return CreateAndRegisterModuleInternal(key, typeof(T)) as T;
    }

    /// <summary>The first active module that is a <typeparamref name="T"/>; a destroyed scene component counts as none.</summary>
    public T? GetModule<T>()
        where T : class
    {
        foreach (var module in m_activeModules)
        {
            if (module is T typed && module.IsAlive())
            {
                return typed;
            }
        }

        return null;
    }

    /// <summary>The first active module of exactly that class.</summary>
    public IModule? GetModule(Type moduleType)
    {
        ArgumentNullException.ThrowIfNull(moduleType);
        // Compares the exact class, unlike the generic overload: a module of a derived class is
        // not found under its base type.
        return m_activeModules.Find(m => m.GetType() == moduleType && m.IsAlive());
    }

    /// <summary>Registers an existing instance (a scene component, say) without initialising it.</summary>
    public bool RegisterExistingModule(IModule? moduleInstance)
    {
        if (moduleInstance is null)
        {
            Log.Error("[ModuleManager] Cannot register null module instance.");
            return false;
        }

        var type = moduleInstance.GetType();
        // GetModule passes over destroyed components, so a stale entry of the same class does not
        // block its successor.
        if (GetModule(type) is not null)
        {
            Log.Warning("[ModuleManager] Cannot register module: An instance of type '" + type.FullName + "' is already active.");
            return false;
        }

        m_activeModules.Add(moduleInstance);
        Log.Info("[ModuleManager] Registered existing module instance: Type='" + type.FullName + "', ID='" + IdOf(moduleInstance) + "'.");
        return true;
    }

    /// <summary>Takes an instance off the list without shutting it down.</summary>
    public bool UnregisterModule(IModule? moduleInstance)
    {
        // False for null and for an instance that is not listed, with nothing logged.
        if (moduleInstance is null || !m_activeModules.Remove(moduleInstance))
        {
            return false;
        }

        Log.Info("[ModuleManager] Unregistered module instance: Type='" + moduleInstance.GetType().FullName + "', ID='" + IdOf(moduleInstance) + "'.");
        return true;
    }

    public bool RemoveModule<T>()
        where T : class
    {
        // T need not be an IModule itself, so a module can be removed through any interface or
        // base class it has; the earliest registered match goes.
        if (GetModule<T>() is IModule module)
        {
            return RemoveModuleInternal(module);
        }

        Log.Warning("[ModuleManager] Cannot remove module: No active module of type '" + typeof(T).Name + "' found.");
        return false;
    }

    public bool RemoveModule(string key)
    {
        if (string.IsNullOrEmpty(key))
        {
            Log.Error("[ModuleManager] Cannot remove module: Key is null or empty.");
            return false;
        }

        if (!ModuleFactory.TryGetModuleMetadata(key, out var metadata))
        {
            Log.Warning("[ModuleManager] Cannot remove module with key '" + key + "': No metadata found for this key in the factory.");
            return false;
        }

        // The key leads to a class and the class to the instance, so a module registered by hand
        // can also be removed by the key its class declares.
        if (GetModule(metadata.ModuleType) is { } module)
        {
            return RemoveModuleInternal(module);
        }

        Log.Warning("[ModuleManager] Cannot remove module: No active module found for key '" + key + "' (Expected Type: " + metadata.ModuleType.Name + ").");
        return false;
    }

    protected override void OnWake()
    {
        // The reference test lets through a manager that the Instance getter stored before this
        // ran. A real duplicate takes its whole object with it and leaves m_instance alone, which
        // OnDestroy relies on.
        if (m_instance.IsAlive() && !ReferenceEquals(m_instance, this))
        {
            Log.Warning($"[ModuleManager] Another manager exists; the one on '{SceneObject.Name}' destroys its object.");
            Destroy(SceneObject);
            return;
        }

        m_instance = this;
        KeepAcrossScenes(SceneObject);
        Log.Info($"[ModuleManager] '{SceneObject.Name}' is the module manager, kept across scene loads.");
    }

    protected override void OnStart()
    {
        Log.Info("[ModuleManager] Starting initialization...");
        InitializeAutoModules();
    }

    /// <summary>Ticks every module on a copy of the list: modules may add or remove modules from their tick.</summary>
    protected override void OnFrame()
    {
        foreach (var module in m_activeModules.ToArray())
        {
            // The copy may be out of date: if A's tick removes C, C is still in the array but must
            // not be ticked. A module added during the loop gets its first tick in the next frame.
            if (module is null || !m_activeModules.Contains(module))
            {
                continue;
            }

            // Caught for each module, so the rest still tick; the failing one stays registered and
            // is tried again next frame.
            try
            {
                module.Tick();
            }
            catch (Exception e)
            {
                Log.Error("[ModuleManager] Error ticking module '" + IdOf(module) + "' (Type: " + module.GetType().FullName + "): " + e.Message + "\n" + e.StackTrace);
            }
        }
    }

    protected override void OnDestroy()
    {
        // Returns only when another manager is alive. If the stored one is gone, this one still
        // shuts down whatever it holds.
        if (!ReferenceEquals(m_instance, this) && m_instance.IsAlive())
        {
            // A duplicate that destroyed itself owns no modules.
            return;
        }

        Log.Info($"[ModuleManager] Shutting down {m_activeModules.Count} active modules.");
        for (var i = m_activeModules.Count - 1; i >= 0; i--)
        {
            // A Shutdown may remove other modules too. With four modules, if the call at index 3
            // leaves only one, indexes 2 and 1 are skipped and index 0 is still handled.
            if (i < m_activeModules.Count)
            {
                RemoveModuleInternal(m_activeModules[i]);
            }
        }

        // Drops entries the loop did not reach, such as a module registered from another's
        // Shutdown.
        m_activeModules.Clear();
        Log.Info("[ModuleManager] All active modules shut down and cleared.");
        // Cleared only by its holder; the next use of Instance then searches or creates again.
        if (ReferenceEquals(m_instance, this))
        {
            m_instance = null;
            Log.Info("[ModuleManager] Singleton instance nulled.");
        }
    }

    private void InitializeAutoModules()
    {
        Log.Info("[ModuleManager] Attempting to auto-register modules based on LoadOrder and AutoCreate flags...");
        var records = ModuleFactory.GetModulesForAutoCreation();
        if (records.Count > 0)
        {
            Log.Info($"[ModuleManager] Found {records.Count} modules for automatic creation, processed in load order.");
        }
        else
        {
            Log.Warning("[ModuleManager] No modules were found for automatic creation.");
        }

        // The result is ignored: a record that fails has been logged, and the next one is still
        // tried.
        foreach (var record in records)
        {
            CreateAndRegisterModuleInternal(record.Key, record.ModuleType);
        }

        Log.Info($"[ModuleManager] Finished auto-registering modules. {m_activeModules.Count} modules are now active.");
    }

    /// <summary>
    /// Here expectedType serves only the check for an active module; the class created comes from
    /// the key. Automatic start passes both from one record, so they agree.
    /// </summary>
    private IModule? CreateAndRegisterModuleInternal(string key, Type expectedType)
    {
        if (GetModule(expectedType) is { } active)
        {
            Log.Warning("[ModuleManager] Module of type '" + expectedType.FullName + "' is already active. Registration skipped.");
            return active;
        }

        // The factory has already logged the reason for a null.
        if (ModuleFactory.CreateModule(key) is not { } module)
        {
            return null;
        }

        var type = module.GetType().FullName;
        Log.Info("[ModuleManager] Initializing module '" + key + "' (Type: " + type + ")...");
        try
        {
            // Runs before the module is listed, so GetModule does not find it yet but does find
            // those started earlier. If module B needs A during Initialize, A needs the lower load
            // order.
            module.Initialize();
        }
        catch (Exception e)
        {
            Log.Error("[ModuleManager] Error initializing module '" + key + "' (Type: " + type + "): " + e.Message + "\n" + e.StackTrace);
            // A module whose Initialize threw is dropped unlisted, so it gets neither Tick nor
            // Shutdown.
            return null;
        }

        m_activeModules.Add(module);
        Log.Info("[ModuleManager] Module '" + key + "' initialized and added to active modules.");
        return module;
    }

    /// <summary>
    /// True when the module was taken off the list, even if its Shutdown threw.
    /// </summary>
    private bool RemoveModuleInternal(IModule? module)
    {
        if (module is null)
        {
            return false;
        }

        var type = module.GetType().FullName;
        // A destroyed component is only taken off the list; its Shutdown is not called.
        if (module is Component && !module.IsAlive())
        {
            Log.Warning("[ModuleManager] Attempted to remove module (Type: " + type + ") that is already destroyed. Removing stale reference.");
            return m_activeModules.Remove(module);
        }

        // Read before Shutdown, so the later messages need not ask a module that has already shut
        // down.
        var id = IdOf(module);
        Log.Info("[ModuleManager] Shutting down module instance: Type='" + type + "', ID='" + id + "'...");
        try
        {
            // The module is still listed while this runs, so lookups from its Shutdown can find
            // it.
            module.Shutdown();
        }
        catch (MissingObjectException)
        {
            // The module's object went first; there is nothing left to shut down.
        }
        catch (Exception e)
        {
            Log.Error("[ModuleManager] Error during ShutdownModule for module '" + id + "' (Type: " + type + "): " + e.Message + "\n" + e.StackTrace);
        }

        // Fails when the module took itself off the list during Shutdown, for example through
        // UnregisterModule.
        if (m_activeModules.Remove(module))
        {
            Log.Info("[ModuleManager] Module instance '" + id + "' removed from active list.");
            return true;
        }

        Log.Warning("[ModuleManager] Module instance '" + id + "' (Type: " + type + ") was not found in the active list during internal removal attempt.");
        return false;
    }

    /// <summary>
    /// ModuleID is the module's own code and may throw. Some callers are catch blocks, where a
    /// second exception would escape and, in OnFrame, end the frame's remaining ticks.
    /// </summary>
    private static string IdOf(IModule module)
    {
        try
        {
            return module.ModuleID;
        }
        catch (Exception)
        {
            return "N/A";
        }
    }
}
