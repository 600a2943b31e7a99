using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Puddle.Logging;
using Puddle.Scenes;

namespace Puddle.Assets;

/// <summary>
/// The addressable assets by key: read from <c>catalogue.json</c> in the content folder, plus entries registered
/// in code (templates built by code, say). The file is one object:
/// <c>{"assets": {"Key": {"kind": "sprite", "path": "sprites/heart.svg", "labels": ["icons"]}, ...}}</c>,
/// with the path relative to the content folder. Keys are matched exactly; labels group keys in catalogue order.
/// </summary>
public sealed class AssetCatalogue
{
    /// <summary>The catalogue's file name in the content folder.</summary>
    public const string FileName = "catalogue.json";

    private readonly Dictionary<string, AssetLocation> m_byKey = new(StringComparer.Ordinal);
    private readonly List<AssetLocation> m_ordered = [];

    /// <summary>Every entry, the file's first and then those registered in code, in order.</summary>
    public IReadOnlyList<AssetLocation> Entries => m_ordered;

    /// <summary>
    /// Reads the catalogue of a content folder. A missing file gives an empty catalogue; a damaged one, or a bad
    /// entry, is reported in the log by file and key and left out, so loads of those keys fail by name later.
    /// </summary>
    public static AssetCatalogue Read(string contentRoot)
    {
        var catalogue = new AssetCatalogue();
        var file = Path.Combine(contentRoot, FileName);
        if (!File.Exists(file))
        {
            return catalogue;
        }

        JObject assets;
        try
        {
            var root = JToken.Parse(File.ReadAllText(file), new JsonLoadSettings { DuplicatePropertyNameHandling = DuplicatePropertyNameHandling.Error });
            assets = root["assets"] as JObject ?? throw new FormatException("it has no \"assets\" object");
        }
        catch (Exception e) when (e is JsonException or FormatException or IOException or UnauthorizedAccessException)
        {
            Log.Error($"asset catalogue '{FileName}' could not be read, so none of its keys are known: {e.Message}");
            return catalogue;
        }

        foreach (var property in assets.Properties())
        {
            if (ReadEntry(property) is { } location)
            {
                catalogue.Add(location);
            }
        }

        return catalogue;
    }

    public AssetLocation? Find(string key) => m_byKey.GetValueOrDefault(key);

    public bool Contains(string key) => m_byKey.ContainsKey(key);

    /// <summary>The entries carrying <paramref name="label"/>, in catalogue order.</summary>
    public IReadOnlyList<AssetLocation> WithLabel(string label) => [.. m_ordered.Where(l => l.HasLabel(label))];

    public bool HasLabel(string label) => m_ordered.Any(l => l.HasLabel(label));

    /// <summary>Adds an asset that lives in a content file.</summary>
    public AssetLocation Register(string key, string kind, string path, params string[] labels) =>
        Add(new AssetLocation(key, kind, path, labels));

    /// <summary>Adds an asset built by code each time it is loaded after being freed.</summary>
    public AssetLocation RegisterFactory(string key, string kind, Func<object> factory, params string[] labels) =>
        Add(new AssetLocation(key, kind, null, labels) { Factory = factory });

    /// <summary>Adds a template built by code; it should be made with <see cref="SceneObject.CreateTemplate(string)"/>.</summary>
    public AssetLocation RegisterTemplate(string key, Func<SceneObject> factory, params string[] labels) =>
        RegisterFactory(key, AssetKinds.Template, factory, labels);

    private AssetLocation Add(AssetLocation location)
    {
        if (string.IsNullOrEmpty(location.Key))
        {
            throw new ArgumentException("an asset key cannot be empty", nameof(location));
        }

        if (!m_byKey.TryAdd(location.Key, location))
        {
            throw new ArgumentException($"the asset key '{location.Key}' is already in the catalogue", nameof(location));
        }

        m_ordered.Add(location);
        return location;
    }

    private static AssetLocation? ReadEntry(JProperty property)
    {
        var key = property.Name;
        if (property.Value is not JObject entry
            || entry["kind"] is not JValue { Type: JTokenType.String } kind
            || entry["path"] is not JValue { Type: JTokenType.String } path
            || string.IsNullOrEmpty(key))
        {
            Log.Error($"asset catalogue '{FileName}': the entry '{key}' needs a \"kind\" and a \"path\" text; it is left out");
            return null;
        }

        var labels = new List<string>();
        if (entry["labels"] is { } labelToken)
        {
            if (labelToken is not JArray array || array.Any(t => t.Type != JTokenType.String))
            {
                Log.Error($"asset catalogue '{FileName}': the labels of '{key}' must be a list of texts; it is left out");
                return null;
            }

            labels.AddRange(array.Select(t => (string)t!));
        }

        return new AssetLocation(key, (string)kind!, (string)path!, labels);
    }
}
