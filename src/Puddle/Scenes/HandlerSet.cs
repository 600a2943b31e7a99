/*
 * Reflects over a component type when For first meets it, records as fixed flags which Component
 * handlers the type or an intermediate base overrides, and caches the result so later lookups skip
 * the reflection.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Puddle.Scenes;

/// <summary>Which lifecycle handlers a component type overrides, so the loop calls only those.</summary>
internal sealed class HandlerSet
{
    private static readonly ConcurrentDictionary<Type, HandlerSet> Cache = new();

    private HandlerSet(Type type)
    {
        // These strings must match the method names in Component; a mismatch still compiles and
        // leaves the flag false.
        Wake = Overrides(type, "OnWake");
        Enable = Overrides(type, "OnEnable");
        Start = Overrides(type, "OnStart");
        PhysicsStep = Overrides(type, "OnPhysicsStep");
        Frame = Overrides(type, "OnFrame");
        LateFrame = Overrides(type, "OnLateFrame");
        Disable = Overrides(type, "OnDisable");
        Destroy = Overrides(type, "OnDestroy");
        Pause = Overrides(type, "OnPause");
        Focus = Overrides(type, "OnFocus");
        Quit = Overrides(type, "OnQuit");
    }

    public bool Wake { get; }

    public bool Enable { get; }

    public bool Start { get; }

    public bool PhysicsStep { get; }

    public bool Frame { get; }

    public bool LateFrame { get; }

    public bool Disable { get; }

    public bool Destroy { get; }

    public bool Pause { get; }

    public bool Focus { get; }

    public bool Quit { get; }

    /// <summary>True when the type takes part in any per-frame pass.</summary>
    public bool AnyFramePass => PhysicsStep || Frame || LateFrame;

    /// <summary>
    /// Racing threads may each build a set, but one is stored and returned to all.
    /// </summary>
    public static HandlerSet For(Type type) => Cache.GetOrAdd(type, t => new HandlerSet(t));

    private static bool Overrides(Type type, string name)
    {
        // Climbs so that an override inherited from an intermediate base counts, stopping before
        // Component's own empty bodies.
        for (var t = type; t is not null && t != typeof(Component); t = t.BaseType)
        {
            var method = t.GetMethod(name, BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public | BindingFlags.DeclaredOnly);
            // A method that hides the handler with "new" is its own base definition, so it fails
            // here and the climb goes on.
            if (method is not null && method.GetBaseDefinition().DeclaringType == typeof(Component))
            {
                return true;
            }
        }

        return false;
    }
}
