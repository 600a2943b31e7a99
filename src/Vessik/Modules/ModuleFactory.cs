/*
 * Builds a map from module key to class record by reflection and creates module instances from it.
 * The other public methods call InitializeFactory first, so the scan runs on first use and again
 * when Engine.Current is a different object. The map, the flag and the run reference are static
 * and therefore shared by all callers. ModuleManager takes its start list from
 * GetModulesForAutoCreation and passes each key back to CreateModule; initialising and keeping the
 * instance is the manager's part.
 */
using System.Reflection;
using Puddle;
using Puddle.Logging;
using Puddle.Scenes;

namespace Vessik.ModulePattern;

/// <summary>
/// Finds the module classes once: every concrete <see cref="IModule"/> class marked with <see cref="ModuleAttribute"/>
/// in the assemblies the executable names for its start-up hooks, in their order and then declaration order. A key
/// found twice keeps its first place and takes the later class.
/// </summary>
public static class ModuleFactory
{
    /// <summary>
    /// Keeps insertion order, which decides ties between equal load orders. Keys compare ordinally,
    /// so "Audio" and "audio" are two modules.
    /// </summary>
    private static readonly OrderedDictionary<string, ModuleMetadata> m_moduleMetadataMap = new(StringComparer.Ordinal);
    private static bool m_isInitialized;

    // The map belongs to one run of the engine, whose options name the assemblies to scan.
    private static Engine? s_run;

    /// <summary>Fills the map once per run.</summary>
    public static void InitializeFactory()
    {
        // Compared by reference: a second engine in the same process drops the flag and forces a
        // new scan of its own assemblies.
        if (!ReferenceEquals(s_run, Engine.Current))
        {
            s_run = Engine.Current;
            m_isInitialized = false;
        }

        if (m_isInitialized)
        {
            return;
        }

        // Records of an earlier run must go first, or their classes would still be offered beside
        // the new ones.
        m_moduleMetadataMap.Clear();
        foreach (var assembly in Engine.Current.Options.HookAssemblies)
        {
            Scan(assembly);
        }

        // Set only after the whole loop, so a scan broken off by an exception starts over on the
        // next call.
        m_isInitialized = true;
        Log.Info($"[ModuleFactory] Initialization complete. Found {m_moduleMetadataMap.Count} module types.");
    }

    /// <summary>A new, not yet initialised module for the key, or none (logged).</summary>
    public static IModule? CreateModule(string key)
    {
        InitializeFactory();
        if (string.IsNullOrEmpty(key))
        {
            Log.Error("[ModuleFactory] Cannot create module: key is null or empty.");
            return null;
        }

        if (!m_moduleMetadataMap.TryGetValue(key, out var metadata))
        {
            Log.Warning("[ModuleFactory] No module found with key '" + key + "'.");
            return null;
        }

        var type = metadata.ModuleType;
        if (IsSceneComponent(type))
        {
            Log.Error($"[ModuleFactory] Module '{key}' (Type: {type.FullName}) is a scene component: the factory cannot create it. Add it to a scene object or register it by hand.");
            return null;
        }

        object? instance;
        try
        {
            // Needs a public parameterless constructor; without one this throws, and the catch
            // below logs it and returns null.
            instance = Activator.CreateInstance(type);
        }
        catch (Exception e)
        {
            // Activator wraps what a constructor throws in a TargetInvocationException; unwrapping
            // it puts the constructor's own message and stack in the log.
            var inner = e is TargetInvocationException { InnerException: { } cause } ? cause : e;
            Log.Error("[ModuleFactory] Error creating instance of module type '" + type.FullName + "' for key '" + key + "': " + inner.Message + "\n" + inner.StackTrace);
            return null;
        }

        if (instance is not IModule module)
        {
            Log.Error("[ModuleFactory] Failed to cast instance of type '" + type.FullName + "' to IModule for key '" + key + "'.");
            return null;
        }

        return module;
    }

    /// <summary>
    /// Returns a new list in discovery order; changing it leaves the map alone.
    /// </summary>
    public static List<string> GetAvailableModuleKeys()
    {
        InitializeFactory();
        return [.. m_moduleMetadataMap.Keys];
    }

    /// <summary>
    /// On false the record is the default struct, whose ModuleType is null, so read it only after
    /// true.
    /// </summary>
    public static bool TryGetModuleMetadata(string key, out ModuleMetadata metadata)
    {
        InitializeFactory();
        return m_moduleMetadataMap.TryGetValue(key, out metadata);
    }

    /// <summary>The auto-created records in load order (equal orders in discovery order), scene components left out with a warning.</summary>
    public static List<ModuleMetadata> GetModulesForAutoCreation()
    {
        InitializeFactory();
        var result = new List<ModuleMetadata>();
        // OrderBy is stable: A, B, C with orders 5, 0, 5 come out as B, A, C.
        foreach (var record in m_moduleMetadataMap.Values.Where(static m => m.AutoCreate).OrderBy(static m => m.LoadOrder))
        {
            if (IsSceneComponent(record.ModuleType))
            {
                Log.Warning($"[ModuleFactory] Module '{record.Key}' (Type: {record.ModuleType.FullName}) is marked for automatic creation but is a scene component: it is skipped and must register itself when its object starts.");
                continue;
            }

            result.Add(record);
        }

        return result;
    }

    internal static bool IsSceneComponent(Type type) => typeof(Component).IsAssignableFrom(type);

    private static void Scan(Assembly assembly)
    {
        Type[] types;
        try
        {
            // Throws when even one type cannot be loaded; the assembly is then left out whole, and
            // InitializeFactory goes on with the next.
            types = assembly.GetTypes();
        }
        catch (ReflectionTypeLoadException e)
        {
            Log.Error("[ModuleFactory] Error loading types from assembly '" + assembly.FullName + "': " + e.Message);
            foreach (var failure in e.LoaderExceptions)
            {
                Log.Error("  LoaderException: " + failure?.Message);
            }

            return;
        }
        catch (Exception e)
        {
            Log.Error("[ModuleFactory] Unexpected error scanning assembly '" + assembly.GetName().Name + "': " + e.Message);
            return;
        }

        foreach (var type in types)
        {
            // The attribute is not inherited, so a subclass of a module needs its own. IsAbstract
            // is also true for static classes.
            if (type.IsAbstract || !type.IsClass || !typeof(IModule).IsAssignableFrom(type) || type.GetCustomAttribute<ModuleAttribute>() is not { } declared)
            {
                continue;
            }

            if (m_moduleMetadataMap.TryGetValue(declared.Key, out var earlier))
            {
                Log.Warning("[ModuleFactory] Duplicate module key '" + declared.Key + "' found for type '" + type.FullName + "'. Overwriting with the last one found. Original: '" + earlier.ModuleType.FullName + "'");
            }

            // The indexer replaces the value in place; removing and adding again would move the
            // key to the end and change the order among equal load orders.
            m_moduleMetadataMap[declared.Key] = new ModuleMetadata(type, declared.Key, declared.AutoCreate, declared.LoadOrder);
        }
    }
}
