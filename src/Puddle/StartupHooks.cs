/*
 * Scans the assemblies by reflection for static methods marked with the requested phase and
 * invokes them one by one, logging a hook that fails and going on to the next.
 */
using System.Reflection;
using Puddle.Logging;

namespace Puddle;

/// <summary>Finds and runs the static start-up hooks of the given assemblies, in a stable order.</summary>
internal static class StartupHooks
{
    public static void Run(IEnumerable<Assembly> assemblies, StartupPhase phase)
    {
        // Ordinal sorting by type name, then method name, makes the order independent of culture
        // and of reflection's listing.
        var hooks = assemblies
            .SelectMany(a => a.GetTypes())
            .SelectMany(t => t.GetMethods(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic))
            .Where(m => m.GetCustomAttribute<StartupHookAttribute>()?.Phase == phase)
            .OrderBy(m => m.DeclaringType!.FullName, StringComparer.Ordinal)
            .ThenBy(m => m.Name, StringComparer.Ordinal);
        foreach (var hook in hooks)
        {
            if (hook.GetParameters().Length != 0)
            {
                Log.Error($"start-up hook {hook.DeclaringType!.Name}.{hook.Name} must take no parameters");
                continue;
            }

            try
            {
                hook.Invoke(null, null);
            }
            catch (TargetInvocationException e)
            {
                // Invoke wraps whatever the hook threw, so the inner exception is the one worth
                // logging.
                Log.Exception(e.InnerException ?? e);
            }
        }
    }
}
