using Newtonsoft.Json.Linq;
using Puddle;
using Puddle.Services;

namespace Gloopvale.Tests;

/// <summary>What the running game wrote to its analytics file, read back line by line.</summary>
public static class AnalyticsFile
{
    /// <summary>The lines of one kind ("event", "user_property", "attribution_event" ...), in the order written.</summary>
    public static List<JObject> Lines(string kind)
    {
        var path = App.Storage.PathOf(LocalServices.AnalyticsFileName);
        return File.Exists(path) ? [.. File.ReadLines(path).Select(JObject.Parse).Where(l => (string?)l["kind"] == kind)] : [];
    }

    /// <summary>The parameters of every event of one name, in the order written.</summary>
    public static List<JObject> Events(string name) =>
        [.. Lines("event").Where(l => (string?)l["name"] == name).Select(l => (JObject)l["parameters"]!)];

    /// <summary>The parameters as compact JSON, in the order they were sent.</summary>
    public static string Text(JObject parameters) => parameters.ToString(Newtonsoft.Json.Formatting.None);
}
