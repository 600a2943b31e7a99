using System.Globalization;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Newtonsoft.Json.Serialization;

namespace Puddle.Json;

/// <summary>
/// The member-by-member read of a stored text into an object: every member that reads goes in, one that does not
/// keeps its value, a list keeps the elements that read, and a text that breaks off gives the members before the
/// break. What was not taken as written goes into the report.
/// </summary>
internal static class MemberReader
{
    public static FieldReadReport Read(string json, object target, JsonObjectContract contract, JsonSerializer serializer)
    {
        var report = new FieldReadReport();
        if (Salvage(json, report) is not { } members)
        {
            return report;
        }

        var resolver = serializer.ContractResolver;
        TokenScrub.Apply(members, target.GetType(), resolver, report);
        var queue = CallbackQueue.Begin();
        try
        {
            ReadInto(members, target, contract, "", report, serializer);
        }
        catch
        {
            queue.End(succeeded: false);
            throw;
        }

        queue.End(succeeded: true);
        return report;
    }

    /// <summary>
    /// The members of the object at the start of <paramref name="json"/> up to where it breaks off, if it does; none
    /// when the text holds no object at all. A number right at a cut may itself be cut short, so it is left out.
    /// </summary>
    private static JObject? Salvage(string json, FieldReadReport report)
    {
        // A byte-order mark is no part of the text.
        var text = json.TrimStart('\uFEFF');
        if (string.IsNullOrWhiteSpace(text))
        {
            report.Unreadable = "the text is empty";
            return null;
        }

        using var reader = new JsonTextReader(new StringReader(text))
        {
            DateParseHandling = DateParseHandling.None,
            FloatParseHandling = FloatParseHandling.Double,
            Culture = CultureInfo.InvariantCulture,
        };
        try
        {
            if (!NextToken(reader))
            {
                report.Unreadable = "the text holds only comments";
                return null;
            }

            if (reader.TokenType != JsonToken.StartObject)
            {
                report.Unreadable = $"the text is {Describe(reader.TokenType)}, not a JSON object";
                return null;
            }
        }
        catch (JsonReaderException e)
        {
            report.Unreadable = "the text is not JSON: " + e.Message;
            return null;
        }

        var members = new JObject();
        string? last = null;
        try
        {
            while (true)
            {
                if (!NextToken(reader))
                {
                    throw new JsonReaderException("the text ends before the object does");
                }

                if (reader.TokenType == JsonToken.EndObject)
                {
                    break;
                }

                var name = (string)reader.Value!;
                if (!reader.Read())
                {
                    throw new JsonReaderException("the text ends before the value of " + name);
                }

                members[name] = JToken.ReadFrom(reader);
                last = name;
            }
        }
        catch (JsonReaderException e)
        {
            if (last is not null && members[last] is JValue { Type: JTokenType.Integer or JTokenType.Float } && EndsInNumber(text))
            {
                members.Remove(last);
                report.AddSkipped(last, "the text is cut off inside it");
            }

            report.BrokenOff = (last is null ? "before its first member" : $"after the member \"{last}\"") + $" ({e.Message})";
            return members;
        }

        if (TextFollows(reader))
        {
            report.BrokenOff = $"at the end of the object (text follows it, line {reader.LineNumber}, position {reader.LinePosition})";
        }

        return members;
    }

    private static void ReadInto(JObject members, object target, JsonObjectContract contract, string path, FieldReadReport report, JsonSerializer serializer)
    {
        foreach (var member in members.Properties())
        {
            var property = contract.Properties.GetClosestMatchProperty(member.Name);
            if (property is null || property.Ignored || property.PropertyType is not { } type)
            {
                // Named by the scrub already.
                continue;
            }

            var where = TokenScrub.Member(path, member.Name);
            var provider = property.ValueProvider!;
            if (FieldContractResolver.FillsInPlace(type)
                && member.Value is JObject inner
                && provider.GetValue(target) is { } current
                && serializer.ContractResolver.ResolveContract(current.GetType()) is JsonObjectContract nested)
            {
                ReadInto(inner, current, nested, where, report, serializer);
            }
            else if (TryConvert(member.Value, type, where, report, serializer, out var value))
            {
                provider.SetValue(target, value);
            }
        }

        if (target is ISerializationCallbacks callbacks)
        {
            CallbackQueue.Current!.Add(callbacks);
        }
    }

    /// <summary>The value of <paramref name="token"/> as a <paramref name="type"/>; a list that fails whole is read again without the elements that fail.</summary>
    private static bool TryConvert(JToken token, Type type, string path, FieldReadReport report, JsonSerializer serializer, out object? value)
    {
        try
        {
            value = token.ToObject(type, serializer);
            return true;
        }
        catch (Exception e) when (IsReadError(e))
        {
            if (token is JArray elements
                && serializer.ContractResolver.ResolveContract(type) is JsonArrayContract { CollectionItemType: { } item }
                && TryConvertReadable(elements, type, item, path, report, serializer, out value))
            {
                return true;
            }

            report.AddSkipped(path, Reason(e));
            value = null;
            return false;
        }
    }

    private static bool TryConvertReadable(JArray elements, Type type, Type item, string path, FieldReadReport report, JsonSerializer serializer, out object? value)
    {
        var readable = new JArray();
        var skipped = new List<(string Path, string Reason)>();
        for (var i = 0; i < elements.Count; i++)
        {
            // A trial read: its objects are thrown away, so their after-read callbacks must not run.
            var trial = CallbackQueue.Begin();
            try
            {
                elements[i].ToObject(item, serializer);
                readable.Add(elements[i]);
            }
            catch (Exception e) when (IsReadError(e))
            {
                skipped.Add(($"{path}[{i}]", Reason(e)));
            }
            finally
            {
                trial.End(succeeded: false);
            }
        }

        try
        {
            value = readable.ToObject(type, serializer);
        }
        catch (Exception e) when (IsReadError(e))
        {
            // A fixed-size or otherwise picky collection: the member as a whole keeps its value.
            value = null;
            return false;
        }

        foreach (var (where, reason) in skipped)
        {
            report.AddSkipped(where, reason);
        }

        return true;
    }

    private static bool NextToken(JsonTextReader reader)
    {
        while (reader.Read())
        {
            if (reader.TokenType != JsonToken.Comment)
            {
                return true;
            }
        }

        return false;
    }

    private static bool TextFollows(JsonTextReader reader)
    {
        try
        {
            return NextToken(reader);
        }
        catch (JsonReaderException)
        {
            return true;
        }
    }

    private static bool EndsInNumber(string text) => text.TrimEnd() is { Length: > 0 } t && (char.IsAsciiDigit(t[^1]) || t[^1] is '.' or 'e' or 'E' or '-' or '+');

    private static string Describe(JsonToken token) => token switch
    {
        JsonToken.StartArray => "an array",
        JsonToken.Integer or JsonToken.Float => "a number",
        JsonToken.String => "a string",
        JsonToken.Boolean => "a boolean",
        JsonToken.Null or JsonToken.Undefined => "null",
        _ => token.ToString(),
    };

    // Newtonsoft reports a value it cannot convert through its own exceptions or the conversion's.
    private static bool IsReadError(Exception e) =>
        e is JsonException or ArgumentException or FormatException or OverflowException or InvalidCastException or InvalidOperationException;

    // The reader's first sentence names the problem; the path and position it adds are those of the single member.
    private static string Reason(Exception e)
    {
        var message = e.Message;
        var end = message.IndexOf(". Path ", StringComparison.Ordinal);
        return end > 0 ? message[..end] : message;
    }
}
