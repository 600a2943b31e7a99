using System.Numerics;
using Puddle;
using Puddle.Json;
using Puddle.Logging;
using Puddle.Physics;
using Puddle.Scenes;
using Puddle.Storage;

namespace Gloopvale;

public partial class Stage
{
    /// <summary>Where exported layouts go, under the data folder.</summary>
    public const string EXPORT_FOLDER = "Murkpit_Export_2.0/FinalLevels/EditedLevelJsons";

    // Rays of the formation search start this far inside the edible and reach this far.
    private const float FORMATION_RAY_LIFT = 0.005f;
    private const float FORMATION_RAY_REACH = 1000f;

    /// <summary>
    /// Writes the stage as it stands back as a layout: every block, spawner marker and edible found under it in
    /// hierarchy order, grouped by edible kind in order of first use. Returns the file written.
    /// </summary>
    public string Serialize()
    {
        var data = ToLevelData();
        var name = (levelDefinition as EngineObject)?.Name ?? "Level";
        var folder = App.Storage.PathOf(EXPORT_FOLDER);
        Directory.CreateDirectory(folder);
        var path = Path.Combine(folder, name + "_Edited.json");
        AtomicFile.WriteAllText(path, JsonText.Serialize(data));
        Log.Info("Level serialized!");
        return path;
    }

    /// <summary>The layout of the stage as it stands; <see cref="allEdibles"/> is refilled from the hierarchy.</summary>
    public LevelData ToLevelData()
    {
        allEdibles = [.. GetComponentsInChildren<Edible>(includeInactive: true)];
        var data = new LevelData { InstantiateData = [], BlockData = [], SpawnerData = [] };
        foreach (var block in GetComponentsInChildren<Block>(includeInactive: true))
        {
            block.blockData.Pos = new SerializedVector3(block.Transform.Position);
            block.blockData.Rot = new SerializedVector3(block.Transform.EulerAngles);
            data.BlockData.Add(block.blockData);
        }

        foreach (var spawner in GetComponentsInChildren<Spawner>(includeInactive: true))
        {
            spawner.spawnerData.Pos = new SerializedVector3(spawner.Transform.Position);
            spawner.spawnerData.Rot = new SerializedVector3(spawner.Transform.EulerAngles);
            spawner.spawnerData.Size = new SerializedVector3(spawner.Transform.LocalScale);
            data.SpawnerData.Add(spawner.spawnerData);
        }

        var nameless = new List<Edible>();
        foreach (var edible in allEdibles)
        {
            if (!edible.IsAlive())
            {
                continue;
            }

            if (edible.edibleDefinition is not { } definition)
            {
                nameless.Add(edible);
                continue;
            }

            var group = data.InstantiateData.Find(g => g.itemId == definition.id);
            if (group is null)
            {
                group = new LevelItemInstantiateData { itemId = definition.id, itemData = [] };
                data.InstantiateData.Add(group);
            }

            group.itemData!.Add(new LevelItemData
            {
                pos = new SerializedVector3(edible.Transform.Position),
                rot = new SerializedVector3(edible.Transform.EulerAngles),
                bId = edible.BlockIndex,
                spId = edible.SpawnerIndex,
                oLvl = edible.oLvl,
                sk = edible.sk,
                cont = edible.cont,
            });
        }

        foreach (var edible in nameless)
        {
            Log.Error("Edible definition not found for " + edible.SceneObject.Name);
        }

        return data;
    }

    /// <summary>
    /// Fills every edible's formation with the bodies stacked on it, directly or through others: first each edible
    /// joins the formation of the edible right under it, then each gathers everything right above it, recursively.
    /// </summary>
    public void AutoCollectFormation()
    {
        var edibles = GetComponentsInChildren<Edible>(includeInactive: true);
        var mask = LayerMask("Edible") | LayerMask("Default");
        PhysicsWorld.Current.SyncTransforms();
        foreach (var edible in edibles)
        {
            var body = BodyOf(edible);
            if (Neighbour(edible, -Vector3.UnitY, mask) is { } below && body is not null && !below.formation.Contains(body))
            {
                below.formation.Add(body);
            }
        }

        foreach (var edible in edibles)
        {
            CollectUpwards(edible, mask);
        }
    }

    private static List<Body?> CollectUpwards(Edible edible, int mask)
    {
        var collected = new List<Body?>();
        if (Neighbour(edible, Vector3.UnitY, mask) is { } above)
        {
            collected.Add(BodyOf(above));
            collected.AddRange(CollectUpwards(above, mask));
        }

        foreach (var body in collected)
        {
            if (body is not null && !edible.formation.Contains(body))
            {
                edible.formation.Add(body);
            }
        }

        return edible.formation;
    }

    // The other edible a ray from just inside this one meets first, with this one's own colliders out of the way.
    private static Edible? Neighbour(Edible edible, Vector3 direction, int mask)
    {
        if (edible.colliders.Count == 0)
        {
            edible.GatherColliderAndRenderer();
        }

        var solid = edible.colliders.Where(c => c.IsAlive() && !c.IsTrigger).ToList();
        solid.ForEach(c => c.IsTrigger = true);
        try
        {
            var origin = edible.Transform.Position + new Vector3(0f, FORMATION_RAY_LIFT, 0f);
            if (!PhysicsWorld.Current.Raycast(origin, direction, out var hit, FORMATION_RAY_REACH, mask, includeTriggers: false))
            {
                return null;
            }

            var other = hit.Shape.GetComponentInParent<Edible>();
            return other is not null && other != edible ? other : null;
        }
        finally
        {
            solid.ForEach(c => c.IsTrigger = false);
        }
    }

    private static Body? BodyOf(Edible edible) => edible.rb ??= edible.GetComponent<Body>();

    private static int LayerMask(string name) => Layers.NameToLayer(name) is var layer and >= 0 ? 1 << layer : 0;
}
