/*
 * Loads the main scene a second time and checks that the save manager and channels survive it, and
 * that one live StageManager answers a load request.
 */
using Gloopvale.Data;
using Gloopvale.Scenes;
using Puddle.Scenes;

namespace Gloopvale.Tests.Gameplay;

public sealed class MainGameTests
{
    [Fact]
    public void Loading_the_scene_again_keeps_one_save_manager_and_one_set_of_channels_that_a_single_hub_answers()
    {
        using var run = new LevelRun();
        var manager = DataManager.Instance;
        Assert.NotNull(manager);

        run.Host.Engine.Scenes.Load(MainGame.Name);
        run.Host.Advance(2);

        Assert.Same(manager, DataManager.Instance);
        Assert.Same(run.Channels, run.Host.Find("Channels")!.GetComponent<SceneChannels>()!.channels);
        run.Load(LevelRun.Level(90));
        // The extra second gives a second hub time to build its own stage, which would add another
        // entry to Loaded.
        run.Host.AdvanceSeconds(1);
        Assert.Single(run.Loaded);
        Assert.Single(run.Host.AllObjects(), o => o.GetComponent<StageManager>() is { } hub && hub.IsAlive());
    }
}
