/*
 * Walks a path of steps, member names as strings and list indices as ints, against Newtonsoft
 * contracts taken from FieldContractResolver. TypeAt works on declared types alone, so
 * ConfigLoader can learn which type to request for a reference before the configuration object
 * exists. Assign walks the built object afterwards and stores the loaded asset at the last step.
 * Both rely on StepType to decide whether a step fits.
 */
using System.Collections;
using Newtonsoft.Json.Serialization;
using Puddle.Json;

namespace Puddle.Assets;

/// <summary>
/// Follows a reference's place through a configuration object by the by-field JSON's own contracts (stored fields,
/// former names, list items and string-keyed dictionary values), so a place means what it means when read.
/// </summary>
internal static class ConfigFields
{
    /// <summary>The type stored at <paramref name="path"/> under <paramref name="root"/>, or null when nothing is.</summary>
    public static Type? TypeAt(Type root, IReadOnlyList<object> path)
    {
        Type? type = root;
        foreach (var step in path)
        {
            type = type is null ? null : StepType(type, step);
        }

        return type;
    }

    /// <summary>Stores <paramref name="value"/> at <paramref name="path"/>; the reason when it cannot.</summary>
    public static string? Assign(object root, IReadOnlyList<object> path, object? value)
    {
        var holder = root;
        // Stops one step short: for the path "rows", 2, "icon" it fetches the list and then its
        // third item, leaving "icon" for Set.
        for (var i = 0; i < path.Count - 1; i++)
        {
            holder = Get(holder, path[i]);
            if (holder is null)
            {
                return "nothing is stored on the way there";
            }
        }

        // The path needs at least one step. ConfigLoader.Read ensures it by refusing a root object
        // that is itself a reference.
        var last = path[^1];
        // Uses the holder's runtime type, whereas TypeAt follows declared types, so a derived
        // object may offer fields here that TypeAt did not see.
        var type = StepType(holder.GetType(), last);
        if (type is null)
        {
            return "no field takes it";
        }

        if (value is not null && !type.IsInstanceOfType(value))
        {
            return $"the field holds {type.Name}, but the asset is {value.GetType().Name}";
        }

        return Set(holder, last, value) ? null : "the list there is shorter";
    }

    private static JsonContract Contract(Type type) => FieldContractResolver.Instance.ResolveContract(type);

    /// <summary>
    /// The contract and the kind of step must agree: an index into an object or a name on a list
    /// gives null. GetClosestMatchProperty tries the exact name first, then ignores case.
    /// </summary>
    private static Type? StepType(Type type, object step) => (Contract(type), step) switch
    {
        (JsonArrayContract list, int) => list.CollectionItemType,
        (JsonDictionaryContract map, string) when map.DictionaryKeyType == typeof(string) => map.DictionaryValueType,
        (JsonObjectContract obj, string name) => obj.Properties.GetClosestMatchProperty(name)?.PropertyType,
        _ => null,
    };

    private static object? Get(object holder, object step) => (holder, step) switch
    {
        (IList list, int index) => index < list.Count ? list[index] : null,
        (IDictionary map, string name) => map.Contains(name) ? map[name] : null,
        (_, string name) => Property(holder, name)?.ValueProvider?.GetValue(holder),
        _ => null,
    };

    private static bool Set(object holder, object step, object? value)
    {
        switch (holder, step)
        {
            case (IList list, int index):
                // Lists are written in place and do not grow, so an index past the end is reported
                // to Assign as false.
                if (index >= list.Count)
                {
                    return false;
                }

                list[index] = value;
                return true;
            case (IDictionary map, string name):
                map[name] = value;
                return true;
            case (_, string name) when Property(holder, name)?.ValueProvider is { } field:
                field.SetValue(holder, value);
                return true;
            default:
                return false;
        }
    }

    private static JsonProperty? Property(object holder, string name) =>
        (Contract(holder.GetType()) as JsonObjectContract)?.Properties.GetClosestMatchProperty(name);
}
