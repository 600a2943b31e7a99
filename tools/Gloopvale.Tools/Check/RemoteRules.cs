/*
 * Checks the remote values in two passes over the built-in defaults. The first reads each record
 * among the built-in values; the second compares each default key with remote-config.json under
 * the root. A missing or unreadable source is reported once and ends the run after the first pass.
 * Both passes hand record texts to Record, which adds what it finds to the shared problem list.
 */
using Gloopvale.Config;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Puddle.Json;

namespace Gloopvale.Tools.Check;

/// <summary>The remote values: every key the game reads, served and built in, each JSON key a readable record.</summary>
internal sealed class RemoteRules(string root, RemoteConfigCollection builtIn, ProblemList problems)
{
    private const string SOURCE = "remote-config.json";
    private const string ASSET = "config/remote-config-collection.json";

    public void Run()
    {
        foreach (var (key, value) in builtIn.GetDefaultValues())
        {
            if (RemoteConfigCollection.RecordTypes.TryGetValue(key, out var type))
            {
                Record(ASSET, key, value as string ?? "", type);
            }
        }

        var path = Path.Combine(root, SOURCE);
        if (!File.Exists(path))
        {
            problems.Add(SOURCE, "the remote source is missing");
            return;
        }

        JObject source;
        try
        {
            // A JSON array or bare value becomes null in the cast, and the throw sends it to the
            // same catch as a syntax error.
            source = JToken.Parse(File.ReadAllText(path)) as JObject ?? throw new JsonException("it is not a JSON object");
        }
        catch (JsonException e)
        {
            problems.Add(SOURCE, "not readable: " + e.Message);
            return;
        }

        foreach (var (key, value) in builtIn.GetDefaultValues())
        {
            if (source[key] is not { } served)
            {
                problems.Add(SOURCE, $"the key \"{key}\" the game reads is missing");
            }
            else if (RemoteConfigCollection.RecordTypes.TryGetValue(key, out var type))
            {
                // A record may be served as quoted JSON or as a plain object; both become text
                // here, so Record handles one form.
                Record(SOURCE, key, served is JValue { Type: JTokenType.String } text ? (string?)text ?? "" : served.ToString(Formatting.None), type);
            }
            else if (value is string != (served.Type == JTokenType.String))
            {
                // Reached when exactly one side is text: a default of 5 served as "5" gives false
                // != true and is reported.
                problems.Add(SOURCE, $"the key \"{key}\" must hold a {(value is string ? "text" : "number")}");
            }
        }
    }

    private void Record(string file, string key, string text, Type type)
    {
        try
        {
            if (FieldJson.Deserialize(text, type) is null)
            {
                problems.Add(file, $"\"{key}\" must hold a JSON object of {type.Name}");
            }
        }
        catch (JsonException e)
        {
            problems.Add(file, $"\"{key}\" is not a readable {type.Name}: {e.Message}");
        }
    }
}
