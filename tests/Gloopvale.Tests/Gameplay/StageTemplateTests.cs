/*
 * Starts a level run, gathers assets held by the stage template, the player prefab and the run,
 * sweeps unused assets and checks that none was destroyed.
 */
using Orvane.Gloopvale;
using Puddle.Assets;
using Puddle.Scenes;

namespace Gloopvale.Tests.Gameplay;

public sealed class StageTemplateTests
{
    [Fact]
    public void What_the_level_templates_keep_in_their_fields_survives_the_loading_screens_sweep_of_unused_assets()
    {
        using var run = new LevelRun();
        var loader = SceneObject.FindFirst<StageLoader>(true)!;
        var stage = loader.stagePrototype!.GetComponent<Stage>()!;
        var player = loader.playerPrefab!.GetComponent<Player>()!;
        EngineObject?[] kept = [stage.spikeSet, player.playerLevelConfig, player.playerConfig, player.audioLibrary, run.Database];
        // A null entry must fail here, because the check after the sweep reads IsDestroyed on each
        // one.
        Assert.All(kept, Assert.NotNull);

        AssetLibrary.Current.UnloadUnusedAssets();

        Assert.All(kept, asset => Assert.False(asset!.IsDestroyed, $"{asset} was freed under its holder"));
    }
}
