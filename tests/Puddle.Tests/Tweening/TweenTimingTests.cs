/*
 * Drives tweens through a headless host and checks when they start, which value they show and how
 * they end. Each test builds tweens from a getter and a setter lambda, advances the host by chosen
 * seconds and reads back what the setter wrote. No test calls a play method: a tween runs once the
 * host's time moves on. Durations are picked so that the expected value at each stop can be worked
 * out by hand.
 */
using Puddle.Maths;
using Puddle.Testing;
using Puddle.Timing;
using Puddle.Tweening;

namespace Puddle.Tests.Tweening;

public sealed class TweenTimingTests : IDisposable
{
    private readonly HeadlessHost m_host = HeadlessHost.Start();
    /// <summary>
    /// Read and written by the tweens under test. xUnit makes a new instance for each test, so it
    /// begins at 0.
    /// </summary>
    private float m_value;

    public void Dispose() => m_host.Dispose();

    [Fact]
    public void A_delayed_tween_reads_its_start_value_when_the_delay_ends()
    {
        var started = 0;
        var tween = Tweens.To(() => m_value, v => m_value = v, 10f, 1f).SetDelay(0.5f).SetEase(Ease.Linear).OnStart(() => started++);

        m_host.AdvanceSeconds(0.25);
        Assert.Equal(0, started);
        Assert.False(tween.HasStarted);

        // Whatever moves the value during the delay is where the tween starts from.
        m_value = 4f;
        m_host.AdvanceSeconds(0.25);
        Assert.Equal(1, started);
        Assert.Equal(4f, ((ValueTween<float>)tween).Start);
        Assert.Equal(4f, m_value, 3);

        // The play runs from 4 to 10 in 1 second, so half a second in it stands at 4 + 6 x 0.5 =
        // 7.
        m_host.AdvanceSeconds(0.5);
        Assert.Equal(7f, m_value, 3);
        m_host.AdvanceSeconds(0.5);
        Assert.Equal(10f, m_value);
        Assert.True(tween.IsCompleted);
        Assert.Equal(1, started);
    }

    [Theory]
    [InlineData(LoopKind.Yoyo, 3, new[] { 0.5f, 1f, 0.5f, 0f, 0.5f, 1f, 1f })]
    [InlineData(LoopKind.Yoyo, 2, new[] { 0.5f, 1f, 0.5f, 0f, 0f, 0f, 0f })]
    [InlineData(LoopKind.Restart, 3, new[] { 0.5f, 1f, 0.5f, 1f, 0.5f, 1f, 1f })]
    public void Loops_restart_or_yoyo_and_end_on_their_last_play(LoopKind kind, int loops, float[] everyHalfSecond)
    {
        var completed = 0;
        var tween = Tweens.To(() => m_value, v => m_value = v, 1f, 1f).SetEase(Ease.Linear).SetLoops(loops, kind)
            .OnComplete(() => completed++);

        // Three yoyo plays go up, down and up, resting at 1 from second 3; two rest at 0 from
        // second 2. The seventh sample, at 3.5 seconds, shows that the end value holds.
        var seen = new List<float>();
        foreach (var _ in everyHalfSecond)
        {
            m_host.AdvanceSeconds(0.5);
            seen.Add(MathF.Round(m_value, 3));
        }

        // A restart shows the end of one play and the start of the next in the same instant; frames land on the end.
        Assert.Equal(everyHalfSecond, seen);
        Assert.True(tween.IsDone);
        Assert.Equal(1, completed);
    }

    [Fact]
    public void An_endless_yoyo_keeps_going_until_killed()
    {
        var tween = Tweens.To(() => m_value, v => m_value = v, 1f, 0.5f).SetEase(Ease.Linear).SetLoops(-1, LoopKind.Yoyo);
        // 10.25 / 0.5 is 20.5 plays: after 20 the value is back at 0, and the 21st is halfway up.
        m_host.AdvanceSeconds(10.25);
        Assert.False(tween.IsDone);
        Assert.Equal(0.5f, m_value, 3);
        Assert.Throws<ArgumentOutOfRangeException>(() => Tweens.To(() => 0f, _ => { }, 1f, 1f).SetLoops(0));
    }

    [Fact]
    public void The_default_ease_is_out_quad_and_a_curve_can_ease_instead()
    {
        var other = 0f;
        Tweens.To(() => m_value, v => m_value = v, 1f, 1f);
        Tweens.To(() => other, v => other = v, 1f, 1f).SetEase(Curve.Polyline((0f, 0f), (0.5f, 0.1f), (1f, 1f)));

        m_host.AdvanceSeconds(0.5);
        // Out quad at half time gives 1 - (1 - 0.5) x (1 - 0.5) = 0.75; the polyline has a point
        // at exactly that time.
        Assert.Equal(0.75f, m_value, 3);
        Assert.Equal(0.1f, other, 3);
    }

    [Fact]
    public void Unscaled_tweens_finish_at_time_scale_zero_while_scaled_ones_wait()
    {
        var scaled = 0f;
        var unscaled = 0f;
        var scaledTween = Tweens.To(() => scaled, v => scaled = v, 1f, 1f);
        var unscaledTween = Tweens.To(() => unscaled, v => unscaled = v, 1f, 1f).SetUnscaled();

        GameTime.TimeScale = 0f;
        m_host.AdvanceSeconds(1);
        Assert.Equal(0f, scaled);
        Assert.True(unscaledTween.IsCompleted);
        Assert.Equal(1f, unscaled);

        GameTime.TimeScale = 2f;
        // Half a second at scale 2 is the full second the scaled tween still needs.
        m_host.AdvanceSeconds(0.5);
        Assert.True(scaledTween.IsCompleted);
    }

    [Fact]
    public void A_throwing_callback_is_logged_and_a_throwing_setter_ends_only_its_own_tween()
    {
        var good = Tweens.To(() => m_value, v => m_value = v, 1f, 0.1f).OnUpdate(() => throw new InvalidOperationException("callback"));
        var bad = Tweens.To(() => 0f, _ => throw new InvalidOperationException("setter"), 1f, 0.1f);

        m_host.AdvanceSeconds(0.2);
        Assert.True(good.IsCompleted);
        Assert.Equal(1f, m_value);
        // Done without completed is how a tween that was cut short reads.
        Assert.True(bad.IsDone);
        Assert.False(bad.IsCompleted);
        Assert.Contains(m_host.Logs.Exceptions(), e => e.Message == "callback");
        Assert.Contains(m_host.Logs.Exceptions(), e => e.Message == "setter");
    }
}
