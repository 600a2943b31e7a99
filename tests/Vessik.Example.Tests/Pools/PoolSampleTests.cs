/*
 * Checks the pool sample's limits and its delayed releases without the full sample scene. The
 * constructor builds the manager and its templates while the host starts, runs one frame and then
 * calls Init, and the tests spawn and release through the manager. They judge a release by the
 * object's ActiveSelf and a pool by its active list.
 */
using System.Numerics;
using Puddle.Scenes;
using Puddle.Testing;

namespace Vessik.Example.Tests.Pools;

/// <summary>The pool sample on its own: a manager with a sphere template and an authored pool, initialised as the scene starter does.</summary>
public sealed class PoolSampleTests : IDisposable
{
    private readonly HeadlessHost m_host;
    private readonly ExamplePoolsManager m_pools;
    private readonly Transform m_template;

    public PoolSampleTests()
    {
        // The objects are made inside the start callback, and a lambda cannot assign readonly
        // fields, so locals carry them out.
        ExamplePoolsManager? pools = null;
        Transform? template = null;
        m_host = HeadlessHost.Start(_ =>
        {
            var obj = new SceneObject("Pools");
            pools = obj.AddComponent<ExamplePoolsManager>();
            pools.sphereTemplate = SceneObject.CreateTemplate("Sphere").Transform;
            pools.SetSerializedPool(new CustomPool<Transform>(SceneObject.CreateTemplate("Dice").Transform, 2, obj.Transform, "Authored", true));
            template = SceneObject.CreateTemplate("Cube").Transform;
        });
        m_pools = pools!;
        m_template = template!;
        m_host.Advance();
        m_pools.Init();
    }

    public void Dispose() => m_host.Dispose();

    [Fact]
    public void The_fourth_spawn_from_a_pool_sends_back_the_first_so_three_stay_out()
    {
        // Each pool allows three objects out. The fourth spawn takes back the oldest, so the
        // active list is spawned[1..], in the order of spawning.
        var spawned = Enumerable.Range(0, 4).Select(i => m_pools.SpawnByPoolContainer(m_template, new Vector3(i, 0f, 0f))!).ToList();
        var pool = m_pools.PoolsContainer!.Get(m_template)!;
        Assert.Equal(3, pool.ActiveList().Count);
        Assert.Equal(spawned[1..], pool.ActiveList());

        // Twenty calls are shared between the two single pools, enough to fill both and run past
        // the limit.
        for (var i = 0; i < 20; i++)
        {
            m_pools.SpawnByPool(Vector3.Zero);
        }

        Assert.Equal(3, m_pools.SerializedPool!.ActiveList().Count);
        Assert.Equal(3, m_pools.NonSerializedPool!.ActiveList().Count);
    }

    [Fact]
    public void A_delayed_release_asked_again_two_seconds_later_waits_from_the_second_call()
    {
        var obj = m_pools.SpawnByPoolContainer(m_template, Vector3.Zero)!;
        m_pools.Release(obj, 5f);
        m_host.AdvanceSeconds(2);
        // The second call replaces the first wait, which would have ended at 5 s. The release is
        // now due at 2 + 5 = 7 s: at 6.9 s the object is still out, at 7.1 s it is back.
        m_pools.Release(obj, 5f);
        m_host.AdvanceSeconds(4.9);
        Assert.True(obj.SceneObject.ActiveSelf);
        m_host.AdvanceSeconds(0.2);
        Assert.False(obj.SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_release_now_cancels_a_waiting_one()
    {
        var obj = m_pools.SpawnByPoolContainer(m_template, Vector3.Zero)!;
        m_pools.Release(obj, 1f);
        m_pools.Release(obj, 0f);
        // A delay of 0 takes effect within the call, with no frame in between.
        Assert.False(obj.SceneObject.ActiveSelf);

        // Spawned again, it is not taken back by the release that was cancelled.
        var again = m_pools.SpawnByPoolContainer(m_template, Vector3.Zero)!;
        Assert.Same(obj, again);
        // 1.5 s is past the 1 s of the cancelled release, which would by now have taken back the
        // reused object.
        m_host.AdvanceSeconds(1.5);
        Assert.True(again.SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_release_reaches_objects_of_the_two_single_pools_too()
    {
        var obj = m_pools.SpawnByPool(Vector3.Zero);
        // No pool is named here, so the manager has to find which of the two the object came from.
        m_pools.Release(obj.SceneObject);
        Assert.False(obj.SceneObject.ActiveSelf);
        Assert.Empty(m_pools.SerializedPool!.ActiveList().Concat(m_pools.NonSerializedPool!.ActiveList()));
    }

    [Fact]
    public void A_second_manager_removes_itself()
    {
        var second = new SceneObject("Second").AddComponent<ExamplePoolsManager>();
        // The check comes after a frame, by which time the newcomer must be gone and Instance
        // still be the first manager.
        m_host.Advance();
        Assert.False(second.IsAlive());
        Assert.Same(m_pools, ExamplePoolsManager.Instance);
    }
}
