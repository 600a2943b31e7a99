/*
 * Checks the level authoring tools: group collision, the seeded scatter of groups over a map,
 * laying tiles from data, and the grid lines. Each test builds its components in a headless host,
 * calls the tool directly and inspects the resulting objects, and where the tool reports
 * something, the host's log. The helpers at the end make live groups for the collision test, and
 * group and map templates for the scatter test.
 */
using System.Numerics;
using Puddle.Maths;
using Puddle.Scenes;
using Puddle.Testing;

namespace Gloopvale.Tests.Gameplay.Authoring;

public sealed class ScatterToolTests : IDisposable
{
    private readonly HeadlessHost m_host = HeadlessHost.Start(_ => { });

    /// <summary>
    /// Type 0 is a circle and 1 a box. Two circles of radius 2 collide at distance 3 but not at 4,
    /// so touching does not count. A box of extent 2 takes in a centre at 1.5 but not at 2.5,
    /// whatever the other's size. In the last row 5 is less than 2 + 9, yet a circle asked about a
    /// box reports nothing.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 3f, 0f, 2f, 2f, true)]
    [InlineData(0, 0, 4f, 0f, 2f, 2f, false)]
    [InlineData(0, 0, 2f, 2f, 1.5f, 1.5f, true)]
    [InlineData(1, 0, 1.5f, 0.5f, 2f, 9f, true)]
    [InlineData(1, 0, 2.5f, 0f, 2f, 9f, false)]
    [InlineData(0, 1, 5f, 0f, 2f, 9f, false)]
    public void Groups_collide_as_two_circles_or_by_the_first_groups_box_alone(int firstType, int secondType, float dx, float dz, float firstExtent, float secondExtent, bool collides)
    {
        // A box group's size is its extent both ways; a circle group's radius is its extent.
        var a = Group(firstType, firstExtent, Vector3.Zero);
        var b = Group(secondType, secondExtent, new Vector3(dx, 0f, dz));

        Assert.Equal(collides, a.CheckCollision(b));
    }

    [Fact]
    public void A_seed_scatters_the_same_groups_over_the_map_apart_from_one_another_and_a_new_draft_replaces_the_old()
    {
        var creator = new SceneObject("Creator").AddComponent<ProcedureLevelCreator>();
        creator.tilemaps = [Map(8)];
        creator.spawnables = [Template(0, 1.5f), Template(1, 1f)];
        creator.seed = 4242;

        creator.GenerateLevel();
        var first = creator.parentStage!;
        // Positions are copied out now, because the next call destroys this draft and its groups.
        var placed = creator.spawnedSpawnables.Select(g => g.Transform.Position).ToList();
        creator.GenerateLevel();

        Assert.False(first.IsAlive());
        Assert.Equal(placed, creator.spawnedSpawnables.Select(g => g.Transform.Position));
        // At least two groups are needed for the pair check below to compare anything, and staying
        // under GROUPS shows that some candidates were turned down.
        Assert.InRange(placed.Count, 2, ProcedureLevelCreator.GROUPS - 1);
        var groups = creator.spawnedSpawnables;
        Assert.All(groups, g => Assert.InRange(MathF.Abs(g.Transform.Position.X), 0f, 8f - 0.125f));
        for (var i = 0; i < groups.Count; i++)
        {
            for (var j = 0; j < i; j++)
            {
                // The earlier group asks about the later one. The order matters, since a collision
                // goes by the first group's shape.
                Assert.False(groups[j].CheckCollision(groups[i]), $"groups {j} and {i} overlap");
            }
        }

        // Rejected groups are gone: only the map and the placed groups stay under the draft.
        Assert.Equal(groups.Count + 1, creator.parentStage!.Transform.Children.Count);
        Assert.Contains(m_host.Logs.Entries, e => e.Message == $"Level Generated with {groups.Count} spawnable groups!");
    }

    [Fact]
    public void Tiles_are_laid_from_data_by_type_with_rows_towards_minus_z_and_empty_or_unknown_cells_left_out()
    {
        var spawner = new SceneObject("Spawner").AddComponent<TileSpawner>();
        spawner.tileSize = 2f;
        spawner.tilemapParent = new SceneObject("Tiles").Transform;
        // A cell's type is its index in this list. Type 0 is the empty tile and is skipped, and
        // type 7 lies past the end, so it is skipped with a log line.
        spawner.tiles = [SceneObject.CreateTemplate("Empty"), SceneObject.CreateTemplate("Grass")];
        var data = new TileMapData
        {
            width = 3,
            height = 2,
            tiles = [new TileData { x = 2, y = 1, type = 1, rotation = 90 }, new TileData { x = 0, y = 0, type = 0 }, new TileData { x = 1, y = 0, type = 7 }],
        };

        var made = spawner.SpawnTiles(data);

        var tile = Assert.Single(made);
        // Cell (2, 1) at tile size 2 lands at x 4 and z -2. The rotation is applied with its sign
        // turned, so 90 reads back as 270.
        Assert.Equal(new Vector3(4f, 0f, -2f), tile.Transform.Position);
        Assert.Equal(270f, tile.Transform.LocalEulerAngles.Y, 0.01f);
        Assert.Same(spawner.tilemapParent, tile.Transform.Parent);
        Assert.Contains(m_host.Logs.Entries, e => e.Message.Contains("type 7", StringComparison.Ordinal));
    }

    [Fact]
    public void A_grid_has_a_line_per_row_and_column_edge_centred_on_the_object_and_turned_with_it()
    {
        var grid = new SceneObject("Grid").AddComponent<GridDrawer>();
        grid.Transform.Position = new Vector3(5f, 0f, 0f);
        grid.rows = 2;
        grid.columns = 4;
        grid.cellSize = 1.5f;
        grid.yRotation = 90f;

        var lines = grid.Lines();

        // Two rows have three edges and four columns have five. Unturned, the grid spans x from -3
        // to 3 and z from -1.5 to 1.5 around its object.
        Assert.Equal(3 + 5, lines.Count);

        // The first line runs along the grid's x at z -1.5, which the quarter turn lays along the world's -z.
        Assert.Equal(new Vector3(5f - 1.5f, 0f, 3f), lines[0].From, new Near());
        Assert.Equal(new Vector3(5f - 1.5f, 0f, -3f), lines[0].To, new Near());
    }

    public void Dispose() => m_host.Dispose();

    /// <summary>
    /// Sets both radius and size from the one extent, so that the type alone decides which of them
    /// counts.
    /// </summary>
    private static EdibleGroup Group(int type, float extent, Vector3 at)
    {
        var group = new SceneObject("Group").AddComponent<EdibleGroup>();
        group.boundaryType = type;
        group.radius = extent;
        group.size = new Vector2(extent);
        group.Transform.Position = at;
        return group;
    }

    /// <summary>
    /// Made as a template and given no position, since the creator places the groups it spawns.
    /// </summary>
    private static EdibleGroup Template(int type, float extent)
    {
        var group = SceneObject.CreateTemplate("Group" + type).AddComponent<EdibleGroup>();
        group.boundaryType = type;
        group.radius = extent;
        group.size = new Vector2(extent);
        return group;
    }

    // A square map of tiles reaching from -reach to reach on both axes.
    private static Tilemap Map(int reach)
    {
        var map = SceneObject.CreateTemplate("Map").AddComponent<Tilemap>();
        // Steps of 2 from -reach to reach give reach + 1 tiles a side, so Map(8) has 81.
        for (var x = -reach; x <= reach; x += 2)
        {
            for (var z = -reach; z <= reach; z += 2)
            {
                var tile = new SceneObject("Tile");
                tile.Transform.SetParent(map.Transform, false);
                tile.Transform.LocalPosition = new Vector3(x, 0f, z);
                tile.AddComponent<Tile>();
            }
        }

        return map;
    }

    private sealed class Near : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) < 0.001f;

        /// <summary>
        /// Vectors that count as equal here may differ slightly and would hash apart, so all share
        /// one hash to keep Equals and GetHashCode in agreement.
        /// </summary>
        public int GetHashCode(Vector3 v) => 0;
    }
}
