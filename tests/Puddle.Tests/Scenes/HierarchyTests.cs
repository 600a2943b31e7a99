/*
 * Checks how scene objects relate to one another: parenting and poses, sibling order, component
 * and name searches, destruction, and survival across a scene load. The objects are built with
 * plain constructors against a running headless host, which the constructor starts and Dispose
 * shuts down around each test. The checks follow the calls directly, with no frame advanced, so
 * the effects must be complete when a call returns.
 */
using System.Numerics;
using Puddle.Scenes;
using Puddle.Testing;

namespace Puddle.Tests.Scenes;

public sealed class HierarchyTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test, so objects and scenes registered in
    /// one test do not reach the next.
    /// </summary>
    private readonly HeadlessHost m_host = HeadlessHost.Start();

    public void Dispose() => m_host.Dispose();

    [Fact]
    public void Reparenting_keeps_the_world_pose_or_the_local_one()
    {
        var parent = new SceneObject("P");
        parent.Transform.Position = new Vector3(5, 0, 0);
        parent.Transform.LocalScale = new Vector3(2, 2, 2);
        var a = new SceneObject("A");
        a.Transform.Position = new Vector3(1, 0, 0);
        var b = new SceneObject("B");
        b.Transform.Position = new Vector3(1, 0, 0);

        a.Transform.SetParent(parent.Transform, worldPositionStays: true);
        b.Transform.SetParent(parent.Transform, worldPositionStays: false);

        AssertNear(new Vector3(1, 0, 0), a.Transform.Position);
        // The world position stays at 1, so the local one becomes (1 - 5) / 2 = -2: the parent's
        // offset is removed first, then its scale.
        AssertNear(new Vector3(-2, 0, 0), a.Transform.LocalPosition);
        // Here the local position 1 is kept, so the world position becomes 5 + 2 * 1 = 7.
        AssertNear(new Vector3(7, 0, 0), b.Transform.Position);
    }

    [Fact]
    public void Children_keep_sibling_order_and_can_be_moved()
    {
        var p = new SceneObject("P").Transform;
        var names = new[] { "a", "b", "c" };
        foreach (var n in names)
        {
            new SceneObject(n).Transform.SetParent(p, false);
        }

        // Moving c to the front shifts the others back by one, which gives b the zero-based index
        // 2.
        p.Find("c")!.SetAsFirstSibling();
        Assert.Equal(["c", "a", "b"], p.Children.Select(t => t.Name));
        Assert.Equal(2, p.Find("b")!.SiblingIndex);
        // Putting p under its own child would close a loop in the hierarchy, so the call has to
        // throw.
        Assert.Throws<InvalidOperationException>(() => p.SetParent(p.Find("a")));
    }

    [Fact]
    public void Searches_skip_inactive_objects_unless_asked()
    {
        var root = new SceneObject("Root");
        var hidden = new SceneObject("Hidden");
        hidden.Transform.SetParent(root.Transform, false);
        var marker = hidden.AddComponent<Marker>();
        hidden.SetActive(false);

        Assert.Null(root.GetComponentInChildren<Marker>());
        Assert.Same(marker, root.GetComponentInChildren<Marker>(includeInactive: true));
        Assert.Same(marker, root.GetComponentInChildren<IMarker>(includeInactive: true));
        // The upward search begins at the object itself: the marker sits on hidden, and it is left
        // out here because hidden is inactive.
        Assert.Null(hidden.GetComponentInParent<Marker>());
        Assert.Same(marker, hidden.GetComponentInParent<Marker>(includeInactive: true));
    }

    [Fact]
    public void A_destroyed_object_tests_as_absent_through_an_interface()
    {
        var marker = new SceneObject("M").AddComponent<Marker>();
        // An interface-typed variable does not pick up the == overload of the engine class, so a
        // plain null test would compare references. IsAlive answers correctly through any static
        // type.
        IMarker asInterface = marker;
        EngineObject.DestroyImmediate(marker.SceneObject);

        Assert.False(asInterface.IsAlive());
        // The variable still refers to the managed object; the overloaded operator and the
        // conversion to bool report it as absent once it is destroyed.
        Assert.True(marker == null);
        Assert.False(marker);
    }

    [Fact]
    public void Objects_kept_across_scenes_survive_a_single_load()
    {
        m_host.Engine.Scenes.Register(new SceneDefinition("Next", 1, _ => new SceneObject("InNext")));
        var kept = new SceneObject("Kept");
        var dropped = new SceneObject("Dropped");
        EngineObject.KeepAcrossScenes(kept);

        // Load without a mode replaces the current scene, and dropped is already destroyed when it
        // returns.
        m_host.Engine.Scenes.Load("Next");

        Assert.False(kept.IsDestroyed);
        Assert.True(dropped.IsDestroyed);
        Assert.NotNull(m_host.Find("InNext"));
    }

    [Fact]
    public void Finding_by_name_path_tag_and_type_sees_only_active_objects_unless_asked()
    {
        var menu = new SceneObject("Menu");
        var play = new SceneObject("Play") { Tag = "Button" };
        play.Transform.SetParent(menu.Transform, false);
        var hidden = new SceneObject("Hidden") { Tag = "Button" };
        hidden.AddComponent<Marker>();
        hidden.SetActive(false);

        Assert.Same(play, SceneObject.Find("Play"));
        Assert.Same(play, SceneObject.Find("Menu/Play"));
        Assert.Null(SceneObject.Find("Hidden"));
        Assert.Equal([play], SceneObject.FindAllWithTag("Button"));
        Assert.Null(SceneObject.FindFirst<Marker>());
        Assert.Single(SceneObject.FindAll<Marker>(includeInactive: true));
    }

    /// <summary>
    /// Allows a small distance, because positions that pass through a parent's scale and offset may
    /// pick up float rounding.
    /// </summary>
    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");

    public interface IMarker;

    public sealed class Marker : Component, IMarker;
}
