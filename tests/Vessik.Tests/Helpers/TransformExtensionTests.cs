/*
 * Checks extensions and components that work on scene objects: transform setters and hierarchy
 * walks, sprite renderer ordering and copying, navigation agents, and the relay of animation
 * events. Each test starts a HeadlessHost before it creates scene objects. Child attaches a named
 * transform to a parent, and Reorder turns plain numbers into renderers, runs the helper on them
 * and reads the numbers back in input order.
 */
using System.Numerics;
using Puddle.Animation;
using Puddle.Navigation;
using Puddle.Rendering;
using Puddle.Scenes;
using Puddle.Testing;

namespace Vessik.Tests.Helpers;

public sealed class TransformExtensionTests
{
    [Fact]
    public void Setters_change_one_axis_and_return_the_transform()
    {
        using var host = HeadlessHost.Start();
        var parent = new SceneObject("Parent").Transform;
        // The parent's offset separates world from local setters: world x 12 must become local x
        // 2.
        parent.Position = new Vector3(10f, 0f, 0f);
        var t = new SceneObject("T").Transform;
        t.SetParent(parent, false);

        Assert.Same(t, t.SetPosX(12f).SetLocalPosY(3f).AddPosZ(1f).SetScaleX(2f));
        Assert.Equal(new Vector3(12f, 3f, 1f), t.Position);
        Assert.Equal(new Vector3(2f, 3f, 1f), t.LocalPosition);

        t.LocalScale = new Vector3(2f, 3f, 1f);
        // With an argument the flip sets the sign, whatever it was before: -1 turns 3 into -3, and
        // 1 turns -2 into 2. Without one it inverts the current sign.
        t.FlipY(-1);
        Assert.Equal(new Vector3(2f, -3f, 1f), t.LocalScale);
        t.LocalScale = new Vector3(-2f, 3f, 1f);
        t.FlipX(1);
        Assert.Equal(new Vector3(2f, 3f, 1f), t.LocalScale);
        t.FlipX();
        Assert.Equal(-2f, t.LocalScale.X);

        t.Reset();
        Assert.Equal((Vector3.Zero, Vector3.One, Quaternion.Identity), (t.LocalPosition, t.LocalScale, t.LocalRotation));
        // AddY adds to the existing value, 2 + 3 = 5, and widens the vector with z 0, while SetZ
        // replaces.
        Assert.Equal(new Vector3(1f, 5f, 0f), new Vector2(1f, 2f).AddY(3f));
        Assert.Equal(new Vector3(1f, 2f, 9f), new Vector3(1f, 2f, 3f).SetZ(9f));
    }

    [Fact]
    public void Looking_along_a_direction_ignores_its_height()
    {
        using var host = HeadlessHost.Start();
        var t = new SceneObject("T").Transform;
        // The height of 5 is dropped before turning, which leaves a heading along x.
        t.LookAtDirection(new Vector3(1f, 5f, 0f));
        Assert.True(Vector3.Distance(Vector3.UnitX, t.Forward) < 1e-4f);
    }

    [Fact]
    public void Children_in_sibling_order_breadth_first_and_sorted()
    {
        using var host = HeadlessHost.Start();
        var root = new SceneObject("Root").Transform;
        // Created in reverse name order, so sibling order and sorted order can be told apart.
        var b = Child("b", root);
        var a = Child("a", root);
        var grandchild = Child("g", b);

        Assert.Equal([b, a], root.GetChildren());
        // The root itself comes first, and the grandchild follows both children; a depth-first
        // walk would put it before a.
        Assert.Equal([root, b, a, grandchild], root.GetAllChildren());
        Assert.Equal(2, grandchild.HierarchyDeep());
        root.Sort(t => t.Name);
        Assert.Equal([a, b], root.GetChildren());
        Assert.Equal(0, a.SiblingIndex);
    }

    [Fact]
    public void Sorting_orders_are_compacted_in_their_order()
    {
        using var host = HeadlessHost.Start();
        // Distinct values close up from 0 and equal ones stay equal: 4 becomes 0, 7 becomes 1 and
        // both tens become 2. In the negative row -5 and -3 share -1, below the 0 that stays.
        Assert.Equal([2, 2, 0, 1], Reorder(10, 10, 4, 7));
        Assert.Equal([-1, -1, 0], Reorder(-5, -3, 0));
    }

    [Fact]
    public void A_copied_sprite_renderer_keeps_its_sprite_and_order()
    {
        using var host = HeadlessHost.Start();
        var renderer = new SceneObject("Sprite").AddComponent<SpriteRenderer>();
        renderer.Sprite = new Puddle.Rendering.Sprites.Sprite("s", new Texture(4, 4), new TextureRect(0, 0, 4, 4));
        renderer.sortingOrder = 7;
        var copy = EngineObject.Instantiate(renderer);
        // The copy refers to the same sprite object, not to a clone of it.
        Assert.Same(renderer.Sprite, copy.Sprite);
        Assert.Equal(7, copy.sortingOrder);
    }

    [Fact]
    public void Agents_stop_only_when_active_enabled_and_on_a_navigation_mesh()
    {
        using var host = HeadlessHost.Start();
        var agent = new SceneObject("Agent").AddComponent<NavigationAgent>();
        // Off the mesh the call has no effect, so the flag stays false.
        agent.StopMove(true);
        Assert.False(agent.IsStopped);
        agent.IsOnNavMesh = true;
        agent.StopMove(true);
        Assert.True(agent.IsStopped);
        agent.Enabled = false;
        // A disabled agent ignores the call, so the earlier stop remains in force.
        agent.StopMove(false);
        Assert.True(agent.IsStopped);
    }

    [Fact]
    public void The_event_listener_relays_its_two_event_names()
    {
        using var host = HeadlessHost.Start();
        var listener = new SceneObject("Anim").AddComponent<AnimEventListener>();
        var heard = new List<string>();
        listener.noParamEvent = () => heard.Add("none");
        listener.stringParamEvent = heard.Add;
        IAnimationEventListener relay = listener;
        // The event name selects the delegate: Callback runs the one without a parameter,
        // EventCallback passes its string on, and other names are ignored. The second argument may
        // be null in these calls.
        relay.OnAnimationEvent(new ClipEvent(0f, "Callback"), default!);
        relay.OnAnimationEvent(new ClipEvent(0f, "EventCallback", "hit"), default!);
        relay.OnAnimationEvent(new ClipEvent(0f, "Other"), default!);
        Assert.Equal(["none", "hit"], heard);
    }

    private static int[] Reorder(params int[] orders)
    {
        // ToArray is needed because a lazy query would run again in the return statement and build
        // new renderers that still carry the input orders.
        var renderers = orders.Select(o =>
        {
            var r = new SceneObject("S").AddComponent<SpriteRenderer>();
            r.sortingOrder = o;
            return r;
        }).ToArray();
        ComponentHelper.ReorderSortingOfSpriteRenderers(renderers);
        return [.. renderers.Select(r => r.sortingOrder)];
    }

    private static Transform Child(string name, Transform parent)
    {
        var t = new SceneObject(name).Transform;
        t.SetParent(parent, false);
        return t;
    }
}
