/*
 * Exercises a container that keeps one pool of component copies for each template. Each test
 * starts its own headless engine before it creates any scene object, makes templates through the
 * Template helper, then spawns and releases copies and checks which pool lists them as active or
 * inactive.
 */
using System.Numerics;
using Puddle.Scenes;
using Puddle.Testing;

namespace Vessik.Tests.Pools;

public sealed class PoolsContainerTests
{
    [Fact]
    public void Each_template_gets_one_pool_and_copies_go_back_to_their_own()
    {
        using var host = HeadlessHost.Start();
        var container = new PoolsContainer<Fly>("Effects", 0) { limitNumber = 4 };
        var coin = Template("Coin");
        var gem = Template("Gem");

        var c = container.Spawn(coin, new Vector3(1f, 2f, 3f), true)!;
        var g = container.Spawn(gem)!;
        Assert.Equal(2, container.poolDict.Count);
        Assert.Equal(4, container.Get(coin)!.limitNumber);
        Assert.Same(container.container, c.Transform.Parent);
        Assert.Equal(new Vector3(1f, 2f, 3f), c.Transform.Position);
        Assert.Equal([c, g], container.GetActiveList());

        // Release is given only the copy, so the container has to find the owning pool itself. The
        // two checks that follow show the copy in the coin pool and nothing added to the gem pool.
        container.Release(c);
        Assert.Equal([c], container.Get(coin)!.InactiveList());
        Assert.Empty(container.Get(gem)!.InactiveList());
        // The sort key is false for the coin copy and true for the gem, and false sorts first, so
        // the comparison doesn't depend on the order in which the pools are walked.
        Assert.Equal([c, g], container.GetAllItems().OrderBy(x => x.Name == "Gem"));
        Assert.Same(g, container.FindComponent(g.SceneObject));
        container.ReleaseAll();
        Assert.Empty(container.GetActiveList());
    }

    [Fact]
    public void A_copy_it_never_spawned_is_offered_to_every_pool_and_ignored()
    {
        using var host = HeadlessHost.Start();
        var container = new PoolsContainer<Fly>(new SceneObject("Box").Transform);
        var coin = Template("Coin");
        var spawned = container.Spawn(coin)!;
        var stranger = new SceneObject("Stranger").AddComponent<Fly>();

        // No pool owns this component, so it stays active. The overload on the next line names the
        // template, which selects the pool directly.
        container.Release(stranger);
        container.Release(coin, spawned);
        Assert.True(stranger.SceneObject.ActiveSelf);
        Assert.False(spawned.SceneObject.ActiveSelf);
        Assert.Null(container.Get(null));
        Assert.Null(container.Spawn(null!));
    }

    [Fact]
    public void Adding_a_template_twice_says_so_and_a_second_pool_merges_into_the_first()
    {
        using var host = HeadlessHost.Start();
        using var logging = new LoggingScope();
        var container = new PoolsContainer<Fly>("Box");
        var coin = Template("Coin");
        var first = container.Add(coin);
        Assert.Same(first, container.Add(coin));
        Assert.Contains(host.Logs.Entries, e => e.Message == "[H] Pool Prefab Coin has already existed!");

        var other = new CustomPool<Fly>(coin, 2, null);
        container.Add(other);
        // Merging doesn't empty the source: the first pool now counts three inactive copies while
        // the second still lists its own two.
        Assert.Equal(3, first.InactiveList().Count);
        Assert.Equal(2, other.InactiveList().Count);

        var placed = new SceneObject("Placed").AddComponent<Fly>();
        // A pool for this template exists, so CreatePool returns that one and takes the placed
        // object in as an active copy.
        var adopted = container.CreatePool(coin, [placed]);
        Assert.Same(first, adopted);
        Assert.Contains(placed, first.ActiveList());
    }

    private static Fly Template(string name) => SceneObject.CreateTemplate(name).AddComponent<Fly>();

    internal sealed class Fly : Component
    {
    }
}
