/*
 * Pins down how tweens end early: by a plain kill, a completing kill, an id, a target, or the
 * destruction of the animated object. Start, complete and kill callbacks append to one list, so a
 * test can check both which ones fired and in what order. Being done and being completed are
 * separate states here, and only reaching the end value sets the second.
 */
using System.Numerics;
using Puddle.Maths;
using Puddle.Scenes;
using Puddle.Testing;
using Puddle.Tweening;

namespace Puddle.Tests.Tweening;

public sealed class TweenKillTests : IDisposable
{
    private readonly HeadlessHost m_host = HeadlessHost.Start();
    private readonly List<string> m_calls = [];
    private float m_value;

    public void Dispose() => m_host.Dispose();

    [Fact]
    public void Killing_leaves_the_value_where_it_is_and_never_completes()
    {
        var tween = Tracked(Tweens.To(() => m_value, v => m_value = v, 1f, 1f).SetEase(Ease.Linear));
        m_host.AdvanceSeconds(0.5);
        tween.Kill();
        m_host.AdvanceSeconds(1);

        // Half of a linear one-second run from 0 to 1 gives 0.5, and the further second must not
        // move it.
        Assert.Equal(0.5f, m_value, 3);
        Assert.Equal(["start", "kill"], m_calls);
        Assert.True(tween.IsDone);
        Assert.False(tween.IsCompleted);
    }

    [Fact]
    public void Completing_jumps_to_the_end_even_during_the_delay()
    {
        m_value = 3f;
        var tween = Tracked(Tweens.To(() => m_value, v => m_value = v, 1f, 1f).SetDelay(5f));
        m_host.Advance();
        // A single frame lies far inside the 5 s delay, yet the value goes from 3 straight to 1
        // and start is still reported ahead of complete.
        tween.Kill(complete: true);

        Assert.Equal(1f, m_value);
        Assert.Equal(["start", "complete", "kill"], m_calls);
        Assert.True(tween.IsCompleted);
    }

    [Fact]
    public void Kill_by_id_and_by_target_reach_only_their_own_tweens()
    {
        var owner = new object();
        var a = Tweens.To(() => 0f, _ => { }, 1f, 1f).SetId("panel");
        var b = Tweens.To(() => 0f, _ => { }, 1f, 1f, target: owner);
        var c = Tweens.To(() => 0f, _ => { }, 1f, 1f).SetId("other");
        var transform = new SceneObject("Box").Transform;
        var d = transform.MoveTo(Vector3.One, 1f);

        Assert.Equal(1, Tweens.KillId("panel"));
        Assert.Equal(1, Tweens.KillTarget(owner));
        Assert.True(Tweens.IsTweening(transform));
        Assert.Equal(1, transform.KillTweens());
        // The id was already used up by the first call, so nothing is left to match.
        Assert.Equal(0, Tweens.KillId("panel"));
        Assert.True(a.IsDone && b.IsDone && d.IsDone);
        Assert.False(c.IsDone);
        // Of the four tweens only the one with the other id remains; no frame has run, so killed
        // tweens must leave the count at once.
        Assert.Equal(1, Tweens.Count);
    }

    [Fact]
    public void A_tween_goes_on_while_its_object_is_inactive_and_dies_silently_with_it()
    {
        var obj = new SceneObject("Box");
        var tween = Tracked(obj.Transform.LocalMoveTo(new Vector3(10, 0, 0), 1f).SetEase(Ease.Linear));
        m_host.AdvanceSeconds(0.25);
        obj.SetActive(false);
        m_host.AdvanceSeconds(0.25);
        // Two quarters of a second, one of them while inactive, cover half of the 10 units.
        Assert.Equal(5f, obj.Transform.LocalPosition.X, 3);

        EngineObject.Destroy(obj);
        m_host.AdvanceSeconds(1);

        Assert.True(tween.IsDone);
        // Destroying the object ends the tween without calling the complete or the kill callback.
        Assert.Equal(["start"], m_calls);
        Assert.Empty(m_host.Logs.Exceptions());
    }

    private Tween Tracked(Tween tween) => tween
        .OnStart(() => m_calls.Add("start"))
        .OnComplete(() => m_calls.Add("complete"))
        .OnKill(() => m_calls.Add("kill"));
}
