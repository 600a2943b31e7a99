/*
 * Checks object lifetimes on a headless engine: the shared CindralMonobehaviour survives a scene
 * load, and ObjectUtility destroys an object only when the frame ends.
 */
using Puddle.Scenes;
using Puddle.Testing;

namespace Cindrals.Tests;

public sealed class HostObjectTests
{
    [Fact]
    public void The_host_is_made_once_under_its_name_and_outlives_a_scene_change()
    {
        using var host = HeadlessHost.Start(new HeadlessOptions
        {
            Scenes = [new SceneDefinition("First", 0, _ => { }), new SceneDefinition("Second", 1, _ => { })],
        });
        // The first read of Instance makes the host object; later reads must return this same one.
        var made = CindralMonobehaviour.Instance;
        Assert.Same(made, CindralMonobehaviour.Instance);
        Assert.Equal("CindralMonobehaviour", made.SceneObject.Name);

        host.Engine.Scenes.Load("Second");
        // The load gets two frames to finish before survival is checked.
        host.Advance(2);
        Assert.True(made.IsAlive());
        Assert.Same(made, CindralMonobehaviour.Instance);
    }

    [Fact]
    public void In_play_an_object_is_destroyed_at_the_end_of_the_frame()
    {
        using var host = HeadlessHost.Start();
        var doomed = new SceneObject("Doomed");
        ObjectUtility.DestroyObject(doomed);
        // Checked before any frame has run, which tells deferred destruction from immediate.
        Assert.True(doomed.IsAlive(), "still there until the frame ends");
        host.Advance();
        Assert.False(doomed.IsAlive());
    }
}
