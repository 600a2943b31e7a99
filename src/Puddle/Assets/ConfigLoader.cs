using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Puddle.Json;
using Puddle.Logging;
using Puddle.Scenes;

namespace Puddle.Assets;

/// <summary>
/// Reads a JSON configuration file into the type the caller asks for, by field. Wherever a value names another
/// asset it is written <c>{"$asset": "Key"}</c>: that asset is loaded first and stored in the field (or list
/// item, or dictionary value) in place of the object, so a field of type <c>Sprite</c> holds the sprite itself.
/// A reference whose place no field takes is skipped with a warning; one of the wrong type fails the load.
/// </summary>
public sealed class ConfigLoader : AssetLoader
{
    /// <summary>The member that marks an object as a reference to another asset.</summary>
    public const string ReferenceMember = "$asset";

    public override string Kind => AssetKinds.Config;

    public override object Read(AssetRequest request, AssetFile file)
    {
        // Parsed as the by-field JSON parses, so that texts that look like dates come back unchanged.
        var root = StrictJson.Parse(TextLoader.Decode(file.ReadAllBytes()));
        if (root is not JObject obj || obj.ContainsKey(ReferenceMember))
        {
            throw new FormatException($"a configuration is a JSON object of fields, not {root.Type}");
        }

        var references = new List<ConfigReference>();
        Collect(root, [], references);
        return new ConfigDocument(root.ToString(Formatting.None), references);
    }

    public override IReadOnlyList<AssetDependency> DependenciesOf(AssetRequest request, object decoded)
    {
        var found = new List<AssetDependency>();
        foreach (var reference in ((ConfigDocument)decoded).References)
        {
            var type = ConfigFields.TypeAt(request.RequestedType, reference.Path);
            if (type is null)
            {
                Log.Warning($"asset '{request.Key}': no field takes '{reference.PathText}', so '{reference.Key}' is not loaded");
                continue;
            }

            if (!found.Any(d => d.Key == reference.Key))
            {
                found.Add(new AssetDependency(reference.Key, type));
            }
        }

        return found;
    }

    public override object Build(AssetRequest request, object decoded, IReadOnlyDictionary<string, object?> dependencies)
    {
        if (request.RequestedType == typeof(object) || request.RequestedType.IsAbstract)
        {
            throw new InvalidOperationException("a configuration needs the concrete type to read into");
        }

        var document = (ConfigDocument)decoded;
        var result = FieldJson.Deserialize(document.Json, request.RequestedType)
            ?? throw new FormatException($"the file holds no {request.RequestedType.Name}");
        foreach (var reference in document.References)
        {
            if (!dependencies.TryGetValue(reference.Key, out var asset))
            {
                continue;
            }

            if (ConfigFields.Assign(result, reference.Path, asset) is { } problem)
            {
                throw new FormatException($"'{reference.PathText}' cannot hold '{reference.Key}': {problem}");
            }
        }

        if (result is EngineObject named)
        {
            named.Name = request.Key;
        }

        return result;
    }

    /// <summary>Records every reference object under <paramref name="token"/> and replaces it by null.</summary>
    private static void Collect(JToken token, List<object> path, List<ConfigReference> found)
    {
        switch (token)
        {
            case JObject obj when obj.Property(ReferenceMember) is { } marker:
                if (obj.Count != 1 || marker.Value.Type != JTokenType.String || string.IsNullOrEmpty((string?)marker.Value))
                {
                    throw new FormatException($"at '{token.Path}': a reference is {{\"{ReferenceMember}\": \"Key\"}} and nothing else");
                }

                found.Add(new ConfigReference([.. path], (string)marker.Value!));
                token.Replace(JValue.CreateNull());
                break;
            case JObject obj:
                foreach (var property in obj.Properties().ToArray())
                {
                    path.Add(property.Name);
                    Collect(property.Value, path, found);
                    path.RemoveAt(path.Count - 1);
                }

                break;
            case JArray array:
                for (var i = 0; i < array.Count; i++)
                {
                    path.Add(i);
                    Collect(array[i], path, found);
                    path.RemoveAt(path.Count - 1);
                }

                break;
        }
    }
}
