using System.Numerics;
using Orvane.Gloopvale;
using Puddle.Assets;
using Puddle.Physics;
using Puddle.Scenes;

namespace Gloopvale.Tests.Gameplay;

/// <summary>The first shipped level started on a wide flat floor, with its slime ready and the edible templates at hand.</summary>
public sealed class SlimeRun : IDisposable
{
    public SlimeRun()
    {
        Run.Load(LevelRun.Level(120));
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
