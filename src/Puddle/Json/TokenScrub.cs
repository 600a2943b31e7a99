using System.Numerics;
using Newtonsoft.Json.Linq;
using Newtonsoft.Json.Serialization;

namespace Puddle.Json;

/// <summary>
/// Prepares a stored document's parsed text for the member-by-member read, and names in the report what it removes
/// and the members no field takes: a null bound for a text, list, dictionary or object member (the member keeps its
/// first-use value), a null element of a list or dictionary of such values, and a number bound for a float member
/// that the float cannot hold (NaN, infinities, beyond its range). Other reads keep null elements where they are:
/// configurations fill null places of their lists afterwards.
/// </summary>
internal static class TokenScrub
{
    private const string NULL = "null";

    public static void Apply(JToken token, Type type, IContractResolver resolver, FieldReadReport report) =>
        Scrub(token, type, resolver, "", report);

    /// <summary>A member path: "a.b" for members, "a[2]" for elements.</summary>
    public static string Member(string path, string name) => path.Length == 0 ? name : path + "." + name;

    private static void Scrub(JToken token, Type type, IContractResolver resolver, string path, FieldReadReport report)
    {
        switch (resolver.ResolveContract(type))
        {
            case JsonObjectContract contract when token is JObject obj:
                foreach (var member in obj.Properties().ToList())
                {
                    var where = Member(path, member.Name);
                    var property = contract.Properties.GetClosestMatchProperty(member.Name);
                    if (property is null || property.Ignored || property.PropertyType is null)
                    {
                        report.AddUnknown(where);
                    }
                    else if (Drops(member.Value, property.PropertyType) is { } reason)
                    {
                        Note(report, where, reason);
                        member.Remove();
                    }
                    else
                    {
                        Scrub(member.Value, property.PropertyType, resolver, where, report);
                    }
                }

                break;

            case JsonArrayContract { CollectionItemType: { } item } when token is JArray array:
                var index = 0;
                foreach (var element in array.ToList())
                {
                    var where = $"{path}[{index++}]";
                    if (Drops(element, item) is { } reason)
                    {
                        Note(report, where, reason);
                        element.Remove();
                    }
                    else
                    {
                        Scrub(element, item, resolver, where, report);
                    }
                }

                break;

            case JsonDictionaryContract { DictionaryValueType: { } valueType } when token is JObject map:
                foreach (var entry in map.Properties().ToList())
                {
                    var where = Member(path, entry.Name);
                    if (Drops(entry.Value, valueType) is { } reason)
                    {
                        Note(report, where, reason);
                        entry.Remove();
                    }
                    else
                    {
                        Scrub(entry.Value, valueType, resolver, where, report);
                    }
                }

                break;
        }
    }

    private static void Note(FieldReadReport report, string where, string reason)
    {
        if (reason == NULL)
        {
            report.AddNull(where);
        }
        else
        {
            report.AddSkipped(where, reason);
        }
    }

    /// <summary>Why a value is removed rather than read into a member of <paramref name="type"/>; none when it is read.</summary>
    private static string? Drops(JToken value, Type type)
    {
        if (value.Type is JTokenType.Null or JTokenType.Undefined)
        {
            return type.IsValueType ? null : NULL;
        }

        if (value is not JValue number || number.Type is not (JTokenType.Float or JTokenType.Integer))
        {
            return null;
        }

        var target = Nullable.GetUnderlyingType(type) ?? type;
        if (target != typeof(float) && target != typeof(double))
        {
            return null;
        }

        var d = number.Value switch
        {
            double v => v,
            long v => v,
            BigInteger v => (double)v,
            _ => 0d,
        };
        var fits = double.IsFinite(d) && (target == typeof(double) || Math.Abs(d) <= float.MaxValue);
        return fits ? null : $"{number.Value} is not a number a {target.Name} can hold";
    }
}
