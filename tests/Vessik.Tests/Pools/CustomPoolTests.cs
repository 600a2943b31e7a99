/*
 * Checks a pool that hands out components and takes them back, through its active and inactive
 * lists. Spawn takes a parked object, makes a copy, or reuses the oldest one out when the limit is
 * reached; Release parks an object at once, after a delay or when a condition holds. Most tests
 * use Template, whose object is not part of the pool's stock, while one uses an object placed in
 * the scene, which is. Delayed and conditional releases need the host to be advanced.
 */
using System.Numerics;
using Puddle.Scenes;
using Puddle.Testing;

namespace Vessik.Tests.Pools;

public sealed class CustomPoolTests
{
    [Fact]
    public void At_the_limit_the_oldest_object_out_is_handed_out_again_at_the_new_place()
    {
        using var host = HeadlessHost.Start();
        var pool = new CustomPool<Toast>(Template(), 0, null) { limitNumber = 3 };
        var spawned = new List<Toast>();
        pool.onSpawn = spawned.Add;
        var one = pool.Spawn();
        var two = pool.Spawn();
        var three = pool.Spawn();

        // With three out and a limit of three, the fourth spawn takes back the first. It moves to
        // the end of the active list, so the next one to be reused would be the second, and
        // onSpawn is raised for it again.
        var again = pool.Spawn(new Vector3(5f, 0f, 0f), true, out var reused);

        Assert.Same(one, again);
        Assert.True(reused);
        Assert.Equal(new Vector3(5f, 0f, 0f), one.Transform.Position);
        Assert.Equal([two, three, one], pool.ActiveList());
        Assert.Equal([one, two, three, one], spawned);
        Assert.True(one.SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_template_placed_in_the_scene_is_the_first_object_handed_out()
    {
        using var host = HeadlessHost.Start();
        var placed = new SceneObject("Placed").AddComponent<Toast>();
        var pool = new CustomPool<Toast>(placed, 2, null);

        // Two prepared copies plus the placed object itself make three. The pool was given no
        // parent, so it made one named after the template and moved the placed object under it.
        Assert.Equal(3, pool.InactiveList().Count);
        Assert.Equal("Pool_Placed", pool.Parent!.Name);
        Assert.Same(pool.Parent, placed.Transform.Parent);
        Assert.False(placed.SceneObject.ActiveSelf);
        Assert.Same(placed, pool.Spawn());
    }

    [Fact]
    public void New_copies_take_the_pool_name_and_report_that_they_are_new()
    {
        using var host = HeadlessHost.Start();
        var pool = new CustomPool<Toast>(Template(), 1, null, "Toasts");
        // The single prepared copy counts as reused even on its first spawn; only a copy made
        // during the call reports false.
        pool.Spawn(Vector3.Zero, false, out var firstReused);
        var fresh = pool.Spawn(Vector3.One, false, out var secondReused);

        Assert.True(firstReused);
        Assert.False(secondReused);
        Assert.Equal("Toasts", fresh.Name);
        Assert.Equal(Vector3.One, fresh.Transform.LocalPosition);
        Assert.Equal("Toast", pool.Prefab.Name);
    }

    [Fact]
    public void An_object_switched_off_from_outside_is_taken_back_instead_of_making_a_copy()
    {
        using var host = HeadlessHost.Start();
        var pool = new CustomPool<Toast>(Template(), 1, null);
        var first = pool.Spawn();
        // The pool is not told of this and still lists the object as active. The next Spawn has to
        // notice the switched-off state, or it would make a second copy.
        first.SceneObject.SetActive(false);

        Assert.Same(first, pool.Spawn());
        Assert.Single(pool.ActiveList());
        Assert.Empty(pool.InactiveList());
    }

    [Fact]
    public void Releases_park_only_objects_that_are_out()
    {
        using var host = HeadlessHost.Start();
        var pool = new CustomPool<Toast>(Template(), 0, null) { pushToLastSibling = true };
        var a = pool.Spawn();
        var b = pool.Spawn();
        Assert.Equal(1, b.Transform.SiblingIndex);

        pool.Release(a);
        // Releasing twice must not list the object twice, or two later spawns could hand out the
        // same one.
        pool.Release(a);
        pool.Release(b.SceneObject);
        Assert.Equal([a, b], pool.InactiveList());
        Assert.False(a.SceneObject.ActiveSelf);

        // The stranger is not taken in: after two more spawns and ReleaseAll, the inactive list
        // holds two objects, not three.
        pool.Release(new SceneObject("Stranger").AddComponent<Toast>());
        Assert.Empty(pool.ActiveList());

        pool.Spawn();
        pool.Spawn();
        pool.ReleaseAll();
        Assert.Equal(2, pool.InactiveList().Count);
        Assert.Empty(pool.ActiveList());
    }

    /// <summary>
    /// The release after 1 second replaces the one after 5. The object is still out at 0.9 and
    /// parked by 1.1.
    /// </summary>
    [Fact]
    public void A_newer_delayed_release_replaces_a_pending_one()
    {
        using var host = HeadlessHost.Start();
        var pool = new CustomPool<Toast>(Template(), 0, null);
        var toast = pool.Spawn();
        pool.Release(toast, 5f);
        pool.Release(toast, 1f);

        host.AdvanceSeconds(0.9);
        Assert.True(toast.SceneObject.ActiveSelf);
        host.AdvanceSeconds(0.2);
        Assert.False(toast.SceneObject.ActiveSelf);

        // Hands out the same object again. Advancing 5 seconds passes the moment of the first
        // request, which would switch the object off if it were still pending.
        pool.Spawn();
        host.AdvanceSeconds(5);
        Assert.True(toast.SceneObject.ActiveSelf);
    }

    [Fact]
    public void Conditional_releases_wait_for_their_condition_and_skip_destroyed_objects()
    {
        using var host = HeadlessHost.Start();
        var pool = new CustomPool<Toast>(Template(), 0, null);
        var toast = pool.Spawn();
        var done = false;
        // The condition is looked at as frames pass: three frames with false change nothing, and
        // one frame after it turns true is enough.
        pool.Release(toast.SceneObject, () => done);
        host.Advance(3);
        Assert.True(toast.SceneObject.ActiveSelf);
        done = true;
        host.Advance();
        Assert.False(toast.SceneObject.ActiveSelf);

        var doomed = pool.Spawn();
        pool.Release(doomed, 0.5f);
        EngineObject.DestroyImmediate(doomed.SceneObject);
        host.AdvanceSeconds(1);
        // The release skips the destroyed object entirely, so its entry stays in the active list.
        Assert.Contains(doomed, pool.ActiveList());
    }

    [Fact]
    public void Preparing_adopting_finding_and_destroying()
    {
        using var host = HeadlessHost.Start();
        var pool = new CustomPool<Toast>(Template(), 3, null);
        // Prepare fills the stock up to the given number: three become five, not eight.
        pool.Prepare(5);
        Assert.Equal(5, pool.InactiveList().Count);

        var outsiderOn = new SceneObject("On").AddComponent<Toast>();
        var outsiderOff = new SceneObject("Off").AddComponent<Toast>();
        outsiderOff.SceneObject.SetActive(false);
        // Outsiders are sorted by their active state, one into each list. The one passed twice is
        // entered once, which is why index 1 of the active list gives null.
        pool.AddOutsiders([outsiderOn, outsiderOff, outsiderOn]);
        Assert.Same(outsiderOn, pool.FindFromActive(outsiderOn));
        Assert.Same(outsiderOff, pool.FindFromInactive(outsiderOff));
        Assert.Same(pool.Parent, outsiderOn.Transform.Parent);
        Assert.Same(outsiderOff, pool.FindComponent(outsiderOff.SceneObject));
        Assert.Same(outsiderOn, pool.GetFromActive(0));
        Assert.Null(pool.GetFromActive(1));

        pool.Destroy(outsiderOn);
        Assert.Empty(pool.ActiveList());
        // Adopted objects are destroyed along with the pool's own copies; the frame afterwards
        // lets the destruction take effect.
        pool.DestroyAll();
        host.Advance();
        Assert.Empty(pool.InactiveList());
        Assert.False(outsiderOff.IsAlive());
    }

    /// <summary>
    /// Needs a running host, so tests call it after HeadlessHost.Start. A template made this way is
    /// only copied from: a pool prepared with one has a single object in stock.
    /// </summary>
    private static Toast Template()
    {
        var template = SceneObject.CreateTemplate("Toast");
        return template.AddComponent<Toast>();
    }

    internal sealed class Toast : Component
    {
    }
}
