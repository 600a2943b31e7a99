/*
 * Tests a component that moves its object to the persistent scene when it has children and no
 * other group has taken that place; otherwise the object removes itself. Scenes or tests create
 * groups through the Group helper, then advance a few frames before checking, since the outcome
 * isn't immediate.
 */
using Puddle.Scenes;
using Puddle.Testing;

namespace Vessik.Tests.Scenes;

public sealed class DontDestroyedGroupTests
{
    [Fact]
    public void The_first_group_with_children_survives_scene_loads_and_later_copies_remove_themselves()
    {
        using var host = HeadlessHost.Start(new HeadlessOptions
        {
            Scenes = [new SceneDefinition("First", 0, _ => Group("Root", withChild: true)), new SceneDefinition("Second", 1, _ => Group("Copy", withChild: true))],
        });
        host.Advance(3);
        var root = host.Find("Root");
        Assert.Same(host.Engine.Scenes.Persistent, root!.Scene);

        host.Engine.Scenes.Load("Second");
        host.Advance(3);
        Assert.True(root.IsAlive());
        Assert.Null(host.Find("Copy"));
    }

    [Fact]
    public void A_group_without_children_removes_itself_and_leaves_the_root_free()
    {
        using var host = HeadlessHost.Start(_ => Group("Empty", withChild: false));
        host.Advance(3);
        Assert.Null(host.Find("Empty"));

        // Created in the same engine run, this group would remove itself if the empty one had
        // claimed the root.
        Group("Next", withChild: true);
        host.Advance(3);
        Assert.Same(host.Engine.Scenes.Persistent, host.Find("Next")!.Scene);
    }

    private static void Group(string name, bool withChild)
    {
        var obj = new SceneObject(name);
        obj.AddComponent<DontDestroyedGroup>();
        if (withChild)
        {
            // The child is attached after the component is added, so a child check made during
            // AddComponent would find none.
            new SceneObject(name + " child").Transform.SetParent(obj.Transform, false);
        }
    }
}
