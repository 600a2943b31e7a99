/*
 * Tests the two movers that carry a clone of a view: one along a list of way points, the other
 * straight up with a fade. Both are set up while inactive, given their clone and callback by Init,
 * and started by being activated. At the end each calls back, drops the clone and deactivates
 * itself, which the tests use as the sign that the trip is over.
 */
using System.Numerics;
using Gloopvale.UI;
using Puddle.Scenes;
using Puddle.Testing;
using Puddle.UI;

namespace Gloopvale.Tests.Screens.FlyIn;

public sealed class MoverTests : IDisposable
{
    private readonly HeadlessHost m_host = HeadlessHost.Start();
    private readonly SceneObject m_view = new("Coin");
    private readonly Transform m_from = Place("From", new Vector3(0f, 0f, 0f));

    public void Dispose() => m_host.Dispose();

    [Fact]
    public void A_clone_travels_the_way_points_keeping_its_scale_where_asked_and_leaves_from_where_it_stood_before_a_delay()
    {
        var mover = new SceneObject("Mover").AddComponent<TweenItemOnWayPoints>();
        // Must be inactive before Init, because activation is what starts the trip.
        mover.SceneObject.SetActive(false);
        var legs = new List<string>();
        var done = 0;
        var mid = Place("Mid", new Vector3(0f, 300f, 0f));
        var end = Place("End", new Vector3(600f, 300f, 0f));
        mover.wayPoints =
        [
            new() { target = mid, moveSpeed = 1000, targetScale = 0f, onCompleted = () => legs.Add("mid") },
            new() { target = end, moveSpeed = 1000, targetScale = 2f, delay = 0.5f, onCompleted = () => legs.Add("end") },
        ];
        mover.Init(m_view, m_from, () => done++);
        // Kept in a local so that the clone itself can be tested after the trip; it converts to
        // false once destroyed.
        var clone = mover.m_cloned!;
        mover.SceneObject.SetActive(true);

        m_host.AdvanceUntil(() => legs.Count == 1, 2, "the first leg");
        Assert.Equal(Vector3.One, mover.Transform.LocalScale);
        Assert.Equal(300f, mover.Transform.Position.Y, 0);

        // During the second leg's delay the mover stays where the first leg left it.
        m_host.AdvanceSeconds(0.3);
        Assert.Equal(0f, mover.Transform.Position.X, 0);

        m_host.AdvanceUntil(() => !mover.SceneObject.ActiveSelf, 3, "the trip's end");
        Assert.Equal(["mid", "end"], legs);
        Assert.Equal(1, done);
        Assert.Equal(600f, mover.Transform.Position.X, 0);
        Assert.Equal(2f, mover.Transform.LocalScale.X, 2);
        Assert.False(clone);
    }

    [Fact]
    public void A_float_up_rises_fades_then_calls_back_and_drops_its_clone()
    {
        var mover = new SceneObject("Float").AddComponent<TweenItemFloatUp>();
        mover.m_canvasGroup = mover.SceneObject.AddComponent<UiGroup>();
        mover.m_moveDuration = 0.4f;
        mover.m_fadeDuration = 0.6f;
        mover.m_height = 120f;
        mover.SceneObject.SetActive(false);
        var done = 0;
        mover.Init(m_view, m_from, () => done++);
        var clone = mover.m_cloned!;
        mover.SceneObject.SetActive(true);

        // At 0.5 s the 0.4 s rise is complete and the 0.6 s fade is not. The fade runs alongside
        // the rise: one after the other they would take 1.0 s, yet all is over by 0.7 s.
        m_host.AdvanceSeconds(0.5);
        Assert.Equal(120f, mover.Transform.LocalPosition.Y, 1);
        Assert.Equal(0, done);
        Assert.InRange(mover.m_canvasGroup.Alpha, 0.01f, 0.5f);

        m_host.AdvanceSeconds(0.2);
        Assert.Equal(1, done);
        Assert.False(clone);
        Assert.False(mover.SceneObject.ActiveSelf);
    }

    private static Transform Place(string name, Vector3 at)
    {
        var t = new SceneObject(name).Transform;
        t.Position = at;
        return t;
    }
}
