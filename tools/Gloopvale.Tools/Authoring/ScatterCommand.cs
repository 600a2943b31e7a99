using System.Numerics;
using Newtonsoft.Json;
using Puddle.Assets;
using Puddle.Maths;
using Puddle.Rendering;
using Puddle.Scenes;

namespace Gloopvale.Tools.Authoring;

/// <summary>
/// Tile maps from plain data and the procedural scatter of edible groups over one: each pictured from above into the
/// output folder. Without a tile map file the map is a rounded square of two alternating tiles.
/// </summary>
internal static class ScatterCommand
{
    private const float TILE_SIZE = 2f;
    private const int DEFAULT_CELLS = 24;

    /// <summary>Lays the tile map out and pictures it.</summary>
    public static int Tiles(AuthorCommand command)
    {
        using var session = AuthorSession.Open(command.Output, render: true);
        var data = ReadMap(command.Args.Count > 0 ? command.Args[0] : null);
        var map = BuildMap(data, template: false);
        Picture(session, map.GetMaxExtend(), "tiles", command.Output);
        Console.WriteLine($"{map.GetComponentsInChildren<Tile>(includeInactive: true).Length} tiles of a {data.width} x {data.height} map");
        return 0;
    }

    /// <summary>Scatters the catalogue's groups over the tile map by the seed and pictures the draft.</summary>
    public static int Scatter(AuthorCommand command)
    {
        using var session = AuthorSession.Open(command.Output, render: true);
        var creator = new SceneObject("Procedure Level Creator").AddComponent<ProcedureLevelCreator>();
        creator.database = session.Database;
        creator.seed = command.Int(0, 0);
        if (command.Args.Count == 0)
        {
            creator.ShuffleSeed();
        }

        var template = BuildMap(ReadMap(command.Args.Count > 1 ? command.Args[1] : null), template: true);
        creator.tilemaps = [template];
        creator.spawnables = Groups(session.Database);
        creator.GenerateLevel();
        var map = creator.parentStage!.GetComponentInChildren<Tilemap>()!;
        Picture(session, map.GetMaxExtend(), "scatter-" + creator.seed, command.Output);
        Console.WriteLine($"seed {creator.seed}: {creator.spawnedSpawnables.Count} groups, {creator.spawnedSpawnables.Sum(g => g.edibles.Count)} edibles");
        return 0;
    }

    // The tile map file's data, or the default rounded square.
    private static TileMapData ReadMap(string? file)
    {
        if (file is not null)
        {
            return JsonConvert.DeserializeObject<TileMapData>(File.ReadAllText(file))
                ?? throw new ArgumentException(file + " holds no tile map");
        }

        var data = new TileMapData { width = DEFAULT_CELLS, height = DEFAULT_CELLS };
        var middle = (DEFAULT_CELLS - 1) / 2f;
        for (var y = 0; y < DEFAULT_CELLS; y++)
        {
            for (var x = 0; x < DEFAULT_CELLS; x++)
            {
                // The corners are cut round: a superellipse keeps the square's sides straight.
                var (u, v) = (MathF.Abs(x - middle) / (middle + 0.5f), MathF.Abs(y - middle) / (middle + 0.5f));
                var inside = MathF.Pow(u, 6f) + MathF.Pow(v, 6f) <= 1f;
                data.tiles.Add(new TileData { x = x, y = y, type = inside ? 1 + ((x + y) % 2) : 0 });
            }
        }

        return data;
    }

    // A tile map laid out from data, centred on the origin: a live one, or a template for the scatter to copy.
    private static Tilemap BuildMap(TileMapData data, bool template)
    {
        var root = template ? SceneObject.CreateTemplate("Tilemap") : new SceneObject("Tilemap");
        var map = root.AddComponent<Tilemap>();
        var layer = new SceneObject("Tiles");
        layer.Transform.SetParent(root.Transform, false);
        var spawner = root.AddComponent<TileSpawner>();
        spawner.tileSize = TILE_SIZE;
        spawner.tilemapParent = layer.Transform;
        spawner.tiles = [SceneObject.CreateTemplate("Empty"), TileTemplate("Light", new Color32(255, 236, 246)), TileTemplate("Dark", new Color32(250, 214, 232))];
        spawner.SpawnTiles(data);

        // The tiles are placed from the map's corner; the scatter reaches as far each way from the origin.
        layer.Transform.LocalPosition = new Vector3(-(data.width - 1) * TILE_SIZE / 2f, 0f, (data.height - 1) * TILE_SIZE / 2f);
        return map;
    }

    private static SceneObject TileTemplate(string name, Color32 colour)
    {
        var tile = SceneObject.CreateTemplate("Tile " + name);
        tile.AddComponent<Tile>();
        var renderer = tile.AddComponent<MeshRenderer>();
        renderer.mesh = MeshShapes.RoundedBox(new Vector3(TILE_SIZE * 0.96f, 0.3f, TILE_SIZE * 0.96f), 0.12f, colour, name: "Tile " + name);
        renderer.material = new Material("Tile " + name).SetFloat(Material.Gloss, 0.1f);
        renderer.castShadows = false;
        return tile;
    }

    // One round group of each food family's smallest kinds, and one row of its middle kinds in a box.
    private static List<EdibleGroup> Groups(Database database)
    {
        var groups = new List<EdibleGroup>();
        foreach (var family in database.allEdibles.Where(e => e is not null && e.canBeGoal).GroupBy(e => e.setType))
        {
            var kinds = family.OrderBy(e => e.size).ToList();
            groups.Add(Group(family.Key + " ring", 0, [.. kinds.Take(2)], 6, ring: true));
            groups.Add(Group(family.Key + " row", 1, [.. kinds.Skip(1).Take(2)], 4, ring: false));
        }

        return groups;
    }

    private static EdibleGroup Group(string name, int boundary, List<EdibleDefinition> kinds, int count, bool ring)
    {
        var root = SceneObject.CreateTemplate(name);
        var group = root.AddComponent<EdibleGroup>();
        group.boundaryType = boundary;
        group.radius = ring ? 2.2f : 1.5f;
        group.size = new Vector2(count * 1.4f, 1.6f);
        for (var i = 0; i < count && kinds.Count > 0; i++)
        {
            var definition = kinds[i % kinds.Count];
            var model = AssetLibrary.Current.LoadAsync<SceneObject>(definition.prefabAssetReference.key).WaitForCompletion()!;
            var at = ring
                ? new Vector3(MathF.Cos(i * MathF.Tau / count), 0f, MathF.Sin(i * MathF.Tau / count)) * 1.4f
                : new Vector3((i - ((count - 1) / 2f)) * 1.4f, 0f, 0f);
            var copy = EngineObject.Instantiate(model, root.Transform, worldPositionStays: false);
            copy.Transform.LocalPosition = at;
            group.edibles.Add(copy.GetComponent<Edible>()!);
        }

        return group;
    }

    // Pictures the ground within the extents from 60 degrees above.
    private static void Picture(AuthorSession session, Vector3 extent, string name, string output)
    {
        var overview = new SceneObject("Overview");
        var camera = overview.AddComponent<Camera>();
        camera.projection = CameraProjection.Orthographic;
        camera.orthographicSize = MathF.Max(extent.X, extent.Z) * 1.05f + 2f;
        camera.farClip = 600f;
        camera.clearColor = new Color(0.97f, 0.93f, 1f, 1f);
        camera.Enabled = false;
        camera.Transform.Rotation = Rotations.FromEuler(60f, 0f, 0f);
        camera.Transform.Position = -camera.Transform.Forward * 200f;
        var capture = overview.AddComponent<CameraCapture>();
        capture.captureCamera = camera;
        capture.resolutionWidth = 1600;
        capture.resolutionHeight = 1600;
        var path = session.Run(() => capture.CaptureAsync(name))
            ?? throw new InvalidOperationException("the picture could not be taken");
        Console.WriteLine(Path.GetRelativePath(output, path) + " in " + output);
    }
}
