/*
 * Checks the texts of the monetisation scenario test, first in the built-in test file and then in
 * the remote source. The remote key and the enabled flag come from the loaded test set, while the
 * texts are read from the files. Without a key the run stops before either file is read. Scenarios
 * turns each value into text and lists every problem the game's own reader finds in it.
 */
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Gloopvale.Tools.Check;

/// <summary>The monetisation scenarios, built in and served: each text must read as the three groups' scenarios.</summary>
internal sealed class ScenarioRules(string root, ABTestSet tests, ProblemList problems)
{
    private const string SOURCE = "remote-config.json";
    private const string ASSET = "config/ab-tests.json";

    public void Run()
    {
        var test = tests.UserAttribution;
        if (string.IsNullOrEmpty(test.firebaseKey))
        {
            problems.Add(ASSET, "the scenario test names no remote key");
            return;
        }

        if (Read(ASSET)?["UserAttribution"] is JObject builtIn)
        {
            Scenarios(ASSET, "UserAttribution.Value", builtIn["Value"]);
            Scenarios(ASSET, "UserAttribution.DefaultValue", builtIn["DefaultValue"]);
        }

        // An unreadable source is the remote rules' to report; an enabled test that is not served keeps its default.
        if (Read(SOURCE) is { } source)
        {
            if (source[test.firebaseKey] is { } served)
            {
                Scenarios(SOURCE, test.firebaseKey, served);
            }
            else if (test.enable)
            {
                problems.Add(SOURCE, $"the enabled scenario test's key \"{test.firebaseKey}\" is not served");
            }
        }
    }

    private void Scenarios(string file, string name, JToken? value)
    {
        // An absent value is judged as empty text. An object written in place becomes compact
        // JSON, so it is judged like the same object in quotes.
        var text = value switch
        {
            null => "",
            JValue { Type: JTokenType.String } s => (string?)s ?? "",
            _ => value.ToString(Formatting.None),
        };
        foreach (var problem in ABTestManager.UserAttributionConfig.Problems(text))
        {
            problems.Add(file, $"\"{name}\" does not read as the three scenarios: {problem}");
        }
    }

    private JObject? Read(string file)
    {
        var path = Path.Combine(root, file);
        try
        {
            // An absent file, broken JSON and JSON that is not an object all give null, which Run
            // passes over.
            return File.Exists(path) ? JToken.Parse(File.ReadAllText(path)) as JObject : null;
        }
        catch (JsonException)
        {
            return null;
        }
    }
}
