namespace Puddle.Physics;

/// <summary>
/// The names of the 32 object layers (<see cref="Scenes.SceneObject.Layer"/>). Layer 0 is "Default"; the game
/// registers the others ("Edible" and so on) by name at start-up. Masks have bit n set for layer n.
/// </summary>
public static class Layers
{
    public const int Default = 0;

    public const int Count = 32;

    /// <summary>The mask of every layer.</summary>
    public const int Everything = -1;

    private static readonly string?[] s_names = CreateNames();

    /// <summary>Returns the layer of <paramref name="name"/>, giving it the lowest free layer when it has none yet.</summary>
    public static int Register(string name)
    {
        var existing = NameToLayer(name);
        if (existing >= 0)
        {
            return existing;
        }

        var free = Array.IndexOf(s_names, null);
        if (free < 0)
        {
            throw new InvalidOperationException($"no free layer left for '{name}'");
        }

        s_names[free] = name;
        return free;
    }

    /// <summary>Names a given layer, for content that fixes its layer numbers.</summary>
    public static void Register(string name, int layer)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        ArgumentOutOfRangeException.ThrowIfNegative(layer);
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(layer, Count);
        var existing = NameToLayer(name);
        if (existing == layer)
        {
            return;
        }

        if (existing >= 0 || s_names[layer] is not null)
        {
            throw new InvalidOperationException($"cannot name layer {layer} '{name}': it is '{s_names[layer]}' and the name is on layer {existing}");
        }

        s_names[layer] = name;
    }

    /// <summary>The layer of a name, or -1 when no layer has it.</summary>
    public static int NameToLayer(string name) => Array.IndexOf(s_names, name);

    /// <summary>The name of a layer, or "" when it has none.</summary>
    public static string LayerToName(int layer) => layer is >= 0 and < Count ? s_names[layer] ?? "" : "";

    /// <summary>The mask of the named layers; an unknown name is an error rather than a silently empty mask.</summary>
    public static int MaskOf(params string[] names)
    {
        var mask = 0;
        foreach (var name in names)
        {
            var layer = NameToLayer(name);
            if (layer < 0)
            {
                throw new ArgumentException($"no layer is named '{name}'", nameof(names));
            }

            mask |= 1 << layer;
        }

        return mask;
    }

    private static string?[] CreateNames()
    {
        var names = new string?[Count];
        names[Default] = "Default";
        return names;
    }
}
