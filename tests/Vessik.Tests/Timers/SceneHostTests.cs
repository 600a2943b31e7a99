/*
 * Checks that the per-scene timer host is created on demand or found in the scene, and that a
 * scene change drops it with its pending callbacks while the global host keeps its own.
 */
using Puddle.Scenes;
using Puddle.Testing;

namespace Vessik.Tests.Timers;

public sealed class SceneHostTests
{
    [Fact]
    public void After_a_scene_change_the_scene_host_is_new_and_nothing_registered_on_the_old_one_runs()
    {
        var options = new HeadlessOptions
        {
            Scenes = [new SceneDefinition("First", 0, _ => { }), new SceneDefinition("Second", 1, _ => { })],
        };
        using var host = HeadlessHost.Start(options);
        var calls = new List<string>();
        var first = TimerEventsInScene.Instance;
        Assert.Same(first, TimerEventsInScene.Instance);
        Assert.True(first.SceneObject.HideInHierarchy);
        // Both callbacks are due after 0.5 s and the scene changes before that, so the one-second
        // advance below would run either one if its host were still alive.
        first.WaitForSeconds(0.5f, () => calls.Add("old scene"));
        TimerEventsGlobal.Instance.WaitForSeconds(0.5f, () => calls.Add("global"));

        host.Engine.Scenes.Load("Second");
        host.Advance();
        var second = TimerEventsInScene.Instance;
        Assert.NotSame(first, second);
        Assert.False(first.IsAlive());

        host.AdvanceSeconds(1);
        Assert.Equal(["global"], calls);
    }

    [Fact]
    public void The_scene_host_finds_one_already_in_the_scene()
    {
        TimerEventsInScene? placed = null;
        using var host = HeadlessHost.Start(scene => placed = new SceneObject("Timers").AddComponent<TimerEventsInScene>());
        host.Advance(2);
        Assert.Same(placed, TimerEventsInScene.Instance);
    }
}
