/*
 * Covers pooling built on ordinary lists of components or scene objects, where an inactive object
 * counts as free and an active one as in use. Obtain hands out a free entry or copies one, Free
 * switches entries off, and Prepare fills the list with inactive copies in advance. Obtain's forms
 * differ in what they copy, how they name it and whether they reset its place, so the tests check
 * each of these. The list itself is the whole pool state, including its order.
 */
using System.Numerics;
using Puddle.Scenes;
using Puddle.Testing;

namespace Vessik.Tests.Helpers;

public sealed class ListPoolTests
{
    [Fact]
    public void Without_a_free_entry_the_first_one_is_copied_and_named_after_the_count()
    {
        using var host = HeadlessHost.Start();
        var parent = new SceneObject("Parent").Transform;
        // The entry is active and so not free, which forces Obtain to make a copy. Its suffix is
        // the count after adding, hence Item_2.
        var pool = new List<Item> { Make("Item") };

        var second = pool.Obtain(parent);
        Assert.Equal("Item_2", second.Name);
        Assert.Same(parent, second.Transform.Parent);
        Assert.Equal(2, pool.Count);

        second.SceneObject.SetActive(false);
        second.Transform.LocalPosition = new Vector3(4f, 0f, 0f);
        var again = pool.Obtain(parent);
        Assert.Same(second, again);
        Assert.Equal(Vector3.Zero, again.Transform.LocalPosition);
        // Reuse clears the local position but leaves the object switched off; activating it is up
        // to the caller.
        Assert.False(again.SceneObject.ActiveSelf);
    }

    [Fact]
    public void Template_forms_copy_the_template_and_keep_or_reset_the_place()
    {
        using var host = HeadlessHost.Start();
        var template = SceneObject.CreateTemplate("Coin");
        template.AddComponent<Item>();
        template.Transform.LocalPosition = new Vector3(1f, 2f, 3f);
        var parent = new SceneObject("Parent").Transform;
        var pool = new List<Item>();

        // Given a component as template, the copy keeps the template's place and plain name. Given
        // the scene object and a name, as below, it moves to zero.
        var first = pool.Obtain(template.GetComponent<Item>()!, parent);
        Assert.Equal("Coin", first.Name);
        Assert.Equal(new Vector3(1f, 2f, 3f), first.Transform.LocalPosition);

        var named = pool.Obtain(template, parent, "Gold");
        Assert.Equal("Gold", named.Name);
        Assert.Equal(Vector3.Zero, named.Transform.LocalPosition);

        var objects = new List<SceneObject>();
        Assert.Equal("Coin", objects.Obtain(template, parent).Name);
        // Without a template the first entry is the source, so the numbered name returns.
        Assert.Equal("Coin_2", objects.Obtain(parent).Name);
    }

    [Fact]
    public void With_a_maximum_the_pool_grows_to_it_and_then_hands_out_the_latest_entry_again()
    {
        using var host = HeadlessHost.Start();
        var parent = new SceneObject("Parent").Transform;
        var pool = new List<Item> { Make("A"), Make("B"), Make("C") };

        // All three are in use and the maximum is reached, so the last entry is handed out again
        // though it is still active. Callers may thus share one object.
        Assert.Same(pool[2], pool.Obtain(parent, 3));
        Assert.Equal(3, pool.Count);
        var fourth = pool.Obtain(parent, 5, "D");
        Assert.Equal(4, pool.Count);
        Assert.Equal("D", fourth.Name);
        // A maximum below the current count has the same effect: no growth, just the latest entry.
        Assert.Same(fourth, pool.Obtain(parent, 1));
    }

    [Fact]
    public void After_freeing_the_maximum_form_takes_the_last_free_entry_and_moves_it_to_the_end()
    {
        using var host = HeadlessHost.Start();
        var parent = new SceneObject("Parent").Transform;
        var pool = new List<Item> { Make("A"), Make("B"), Make("C") };
        pool.Free();
        Assert.All(pool, i => Assert.False(i.SceneObject.ActiveSelf));

        var c = pool[2];
        c.Transform.LocalScale = new Vector3(3f);
        // Free entries are looked for from the end. C is already last, so moving it to the end
        // leaves the order unchanged.
        Assert.Same(c, pool.Obtain(parent, 3));
        Assert.Equal(["A", "B", "C"], pool.Select(i => i.Name));
        Assert.Equal(Vector3.One, c.Transform.LocalScale);

        // Making C active marks it as used, so the next search passes over it, takes B and moves
        // that behind C.
        c.SceneObject.SetActive(true);
        var b = pool.Obtain(parent, 3);
        Assert.Equal("B", b.Name);
        Assert.Equal(["A", "C", "B"], pool.Select(i => i.Name));
    }

    [Fact]
    public void Freeing_to_a_parent_and_preparing_copies()
    {
        using var host = HeadlessHost.Start();
        var park = new SceneObject("Park").Transform;
        var pool = new List<Item> { Make("A") };
        pool.Free(park);
        Assert.Same(park, pool[0].Transform.Parent);

        var template = SceneObject.CreateTemplate("Fx");
        template.AddComponent<Item>();
        pool.Prepare(template, park, 2);
        pool.Prepare(template.GetComponent<Item>()!, park, 1, "Named");
        // One existing entry, two copies and one more make four; Prepare adds to the pool whatever
        // free entries it has.
        Assert.Equal(4, pool.Count);
        Assert.All(pool, i => Assert.False(i.SceneObject.ActiveSelf));
        Assert.Equal("Named", pool[3].Name);

        var objects = new List<SceneObject>();
        objects.Prepare(template, park, 2, "Obj");
        // A name passed in is used as it stands, without a number, so duplicates are possible.
        Assert.Equal(["Obj", "Obj"], objects.Select(o => o.Name));
    }

    [Fact]
    public void An_empty_pool_has_nothing_to_copy() =>
        Assert.Throws<InvalidOperationException>(() =>
        {
            // Started inside the lambda so that the host is disposed as the exception leaves it.
            // With no entry and no template there is nothing to copy, whatever the maximum.
            using var host = HeadlessHost.Start();
            new List<Item>().Obtain(null, 3);
        });

    private static Item Make(string name) => new SceneObject(name).AddComponent<Item>();

    internal sealed class Item : Component
    {
    }
}
