using System.Collections;
using System.Reflection;

namespace Puddle.Assets;

/// <summary>
/// Follows a reference's place through the stored fields of a configuration object (public ones and those marked
/// serialized, former names included), list and array indices and string-keyed dictionaries.
/// </summary>
internal static class ConfigFields
{
    private const BindingFlags Instance = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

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
        for (var i = 0; i < path.Count - 1; i++)
        {
            holder = Get(holder, path[i]);
            if (holder is null)
            {
                return "nothing is stored on the way there";
            }
        }

        var last = path[^1];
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

    private static Type? StepType(Type type, object step)
    {
        if (step is int)
        {
            return type.IsArray ? type.GetElementType() : ListElement(type);
        }

        var name = (string)step;
        if (DictionaryValue(type) is { } valueType)
        {
            return valueType;
        }

        return FindField(type, name)?.FieldType;
    }

    private static object? Get(object holder, object step) => step switch
    {
        int index when holder is IList list => index < list.Count ? list[index] : null,
        string name when holder is IDictionary dictionary => dictionary.Contains(name) ? dictionary[name] : null,
        string name => FindField(holder.GetType(), name)?.GetValue(holder),
        _ => null,
    };

    private static bool Set(object holder, object step, object? value)
    {
        switch (step)
        {
            case int index when holder is IList list:
                if (index >= list.Count)
                {
                    return false;
                }

                list[index] = value;
                return true;
            case string name when holder is IDictionary dictionary:
                dictionary[name] = value;
                return true;
            case string name:
                FindField(holder.GetType(), name)!.SetValue(holder, value);
                return true;
            default:
                return false;
        }
    }

    /// <summary>A stored field by its JSON name: exact first, then ignoring case, then a former name.</summary>
    private static FieldInfo? FindField(Type type, string name)
    {
        var fields = StoredFields(type).ToArray();
        return fields.FirstOrDefault(f => f.Name == name)
            ?? fields.FirstOrDefault(f => string.Equals(f.Name, name, StringComparison.OrdinalIgnoreCase))
            ?? fields.FirstOrDefault(f => f.GetCustomAttribute<FormerlyNamedAttribute>()?.Names.Contains(name) ?? false);
    }

    private static IEnumerable<FieldInfo> StoredFields(Type type)
    {
        for (var t = type; t is not null && t != typeof(object); t = t.BaseType)
        {
            foreach (var f in t.GetFields(Instance | BindingFlags.DeclaredOnly))
            {
                var stored = f.IsPublic ? !f.IsDefined(typeof(NonSerializedAttribute)) : f.IsDefined(typeof(SerializedAttribute));
                if (stored && !f.IsInitOnly)
                {
                    yield return f;
                }
            }
        }
    }

    private static Type? ListElement(Type type) =>
        type.GetInterfaces().Append(type)
            .FirstOrDefault(i => i.IsGenericType && i.GetGenericTypeDefinition() == typeof(IList<>))
            ?.GetGenericArguments()[0];

    private static Type? DictionaryValue(Type type)
    {
        var dictionary = type.GetInterfaces().Append(type)
            .FirstOrDefault(i => i.IsGenericType && i.GetGenericTypeDefinition() == typeof(IDictionary<,>));
        return dictionary is not null && dictionary.GetGenericArguments()[0] == typeof(string) ? dictionary.GetGenericArguments()[1] : null;
    }
}
