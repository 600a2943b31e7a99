using System.Diagnostics.CodeAnalysis;

namespace Puddle.Scenes;

/// <summary>Liveness tests that also work through interfaces and plain object references.</summary>
public static class ObjectExtensions
{
    /// <summary>False for null and for a destroyed engine object, whatever the static type of the reference.</summary>
    public static bool IsAlive([NotNullWhen(true)] this object? value) =>
        value is EngineObject o ? !o.IsDestroyed : value is not null;
}
