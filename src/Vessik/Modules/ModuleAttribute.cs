namespace Vessik.ModulePattern;

/// <summary>Declares a module class to the <see cref="ModuleFactory"/>: its key, whether it starts by itself, and in which order.</summary>
[AttributeUsage(AttributeTargets.Class, Inherited = false)]
public sealed class ModuleAttribute : System.Attribute
{
    public ModuleAttribute(string key)
    {
        if (string.IsNullOrEmpty(key))
        {
            throw new ArgumentException("Module key cannot be null or empty.", nameof(key));
        }

        Key = key;
    }

    public string Key { get; }

    /// <summary>Whether the manager creates the module at start.</summary>
    public bool AutoCreate { get; set; } = true;

    /// <summary>Modules start in ascending load order; equal orders in discovery order.</summary>
    public int LoadOrder { get; set; }
}
