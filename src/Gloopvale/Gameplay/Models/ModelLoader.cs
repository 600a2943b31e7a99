using Newtonsoft.Json;
using Puddle.Assets;
using Puddle.Scenes;

namespace Gloopvale;

/// <summary>
/// Loads the <c>model</c> kind: a JSON model file of <c>content/models</c> read into an edible's template (see
/// <see cref="ModelTemplate"/>). The meshes are built once per file and shared by every copy. The template's
/// <see cref="Edible"/> is given the catalogue definition whose template is this model, so the catalogue loads first.
/// </summary>
public sealed class ModelLoader : AssetLoader
{
    public const string KIND = "model";

    /// <summary>The catalogue of edibles, whose definitions name their models.</summary>
    public const string DATABASE_KEY = "Database";

    private static readonly JsonSerializerSettings Strict = new()
    {
        MissingMemberHandling = MissingMemberHandling.Error,
        FloatParseHandling = FloatParseHandling.Double,
    };

    public override string Kind => KIND;

    public override Type ResultType => typeof(SceneObject);

    /// <summary>Registers the loader with a running library (again is harmless): the game does so before its levels load.</summary>
    public static void Install(AssetLibrary library) => library.Loaders.Register(new ModelLoader());

    /// <summary>Reads and checks a model file's text and builds its meshes; throws <see cref="InvalidDataException"/> saying what is wrong.</summary>
    public static (ModelFile File, ModelMeshes Meshes) Parse(string name, string json)
    {
        ModelFile file;
        try
        {
            file = JsonConvert.DeserializeObject<ModelFile>(json, Strict) ?? throw new InvalidDataException("the file is empty");
        }
        catch (JsonException e)
        {
            throw new InvalidDataException(e.Message, e);
        }

        ModelTemplate.Check(file);
        return (file, ModelMeshes.Build(name, file));
    }

    public override object Read(AssetRequest request, AssetFile file) =>
        Parse(request.Key, File.ReadAllText(file.FullPath));

    public override IReadOnlyList<AssetDependency> DependenciesOf(AssetRequest request, object decoded) =>
        [new AssetDependency(DATABASE_KEY, typeof(Database))];

    public override object Build(AssetRequest request, object decoded, IReadOnlyDictionary<string, object?> dependencies)
    {
        var (file, meshes) = ((ModelFile, ModelMeshes))decoded;
        var database = dependencies[DATABASE_KEY] as Database;
        var definition = database?.allEdibles.Find(e => e.prefabAssetReference.key == request.Key)
            ?? throw new InvalidDataException($"no edible of the catalogue names the model '{request.Key}' as its template");
        return ModelTemplate.Build(definition, file, meshes);
    }
}
