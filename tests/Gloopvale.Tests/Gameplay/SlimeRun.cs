using System.Numerics;
using Orvane.Gloopvale;
using Puddle.Assets;
using Puddle.Physics;
using Puddle.Scenes;

namespace Gloopvale.Tests.Gameplay;

/// <summary>An empty level started on a wide flat floor, with its slime ready and the edible templates at hand.</summary>
public sealed class SlimeRun : IDisposable
{
    public SlimeRun()
    {
        // A level with nothing on it: the tests place what the slime meets.
        const string empty = """{"InstantiateData":[],"BlockData":[{"Pos":{"x":0,"y":0,"z":0},"Size":0}]}""";
        AssetLibrary.Current.Catalogue.RegisterFactory("Empty_Layout", AssetKinds.Text, () => new TextFile("Empty_Layout", empty, []));
        var level = LevelRun.Level(120);
        level.jsonAssetReference = new AssetRef<TextFile>("Empty_Layout");
        Run.Load(level);
        Run.Start();
        var floor = new SceneObject("Floor");
        floor.Transform.Position = new Vector3(0f, -0.5f, 0f);
        floor.AddComponent<BoxShape>().Size = new Vector3(400f, 1f, 400f);
        Run.Host.AdvanceUntil(() => Player is { initialized: true }, 5, "the slime's start-up");
        Run.Host.AdvanceSeconds(1);
    }

    public LevelRun Run { get; } = new();

    public Player Player => Run.Manager.player!;

    /// <summary>Makes edibles of a kind at the given places.</summary>
    public List<Edible> Spawn(string id, params Vector3[] places)
    {
        var template = AssetLibrary.Current.LoadAsync<SceneObject>("Model_" + id).WaitForCompletion()!;
        return [.. places.Select(p => EngineObject.Instantiate(template, p, Quaternion.Identity).GetComponent<Edible>()!)];
    }

    public void Dispose() => Run.Dispose();
}
