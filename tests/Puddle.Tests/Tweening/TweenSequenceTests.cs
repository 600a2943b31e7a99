/*
 * Tests sequences that place tweens, gaps and callbacks on one timeline. Parts write to plain
 * fields through getters and setters, the host moves the playhead, and the tests sample the fields
 * at chosen times. Linear easing makes each sample a simple fraction of the part's range, and
 * values are rounded before most comparisons because frame times add up with small float errors.
 */
using Puddle.Maths;
using Puddle.Testing;
using Puddle.Tweening;

namespace Puddle.Tests.Tweening;

public sealed class TweenSequenceTests : IDisposable
{
    private readonly HeadlessHost m_host = HeadlessHost.Start();
    private readonly List<string> m_log = [];
    private float m_a;
    private float m_b;

    public void Dispose() => m_host.Dispose();

    [Fact]
    public void Append_join_insert_and_callbacks_land_at_their_times()
    {
        var c = 0f;
        // Timeline in seconds: a rises over 0 to 1 while b rises over 0 to 0.5, the callback sits
        // at 1, the gap lasts until 1.5, and a falls over 1.5 to 2.5. The insert occupies 0.25 to
        // 0.75 and does not lengthen the total.
        var sequence = Tweens.Sequence()
            .Append(Linear(() => m_a, v => m_a = v, 1f, 1f))
            .Join(Linear(() => m_b, v => m_b = v, 1f, 0.5f))
            .AppendCallback(() => m_log.Add($"callback at a={m_a:0.##}"))
            .AppendInterval(0.5f)
            .Append(Linear(() => m_a, v => m_a = v, 0f, 1f))
            .Insert(0.25f, Linear(() => c, v => c = v, 2f, 0.5f));

        Assert.Equal(2.5f, sequence.Duration);
        m_host.AdvanceSeconds(0.5);
        // At 0.5 s the inserted part is 0.25 s into its 0.5 s, so c is half of 2.
        Assert.Equal((0.5f, 1f, 1f), (R(m_a), R(m_b), R(c)));
        m_host.AdvanceSeconds(0.75);
        Assert.Equal(["callback at a=1"], m_log);
        Assert.Equal(1f, R(m_a));
        m_host.AdvanceSeconds(0.75);
        // The playhead is at 2.0 s, halfway through the fall from 1 to 0.
        Assert.Equal(0.5f, R(m_a));
        Assert.False(sequence.IsDone);
        m_host.AdvanceSeconds(0.5);
        Assert.True(sequence.IsCompleted);
        Assert.Equal(0f, m_a);
    }

    [Fact]
    public void A_later_part_reads_its_start_when_the_playhead_reaches_it()
    {
        Tweens.Sequence()
            .Append(Linear(() => m_a, v => m_a = v, 5f, 0.5f))
            .Append(Linear(() => m_a, v => m_a = v, 10f, 0.5f));

        m_host.AdvanceSeconds(0.75);
        // The second part starts from 5, and halfway to 10 is 7.5. Had it read its start when
        // built, it would run from 0 and show 5.
        Assert.Equal(7.5f, R(m_a));
    }

    [Theory]
    [InlineData(LoopKind.Restart, new[] { 1f, 2f, 1f, 2f }, new[] { "top", "top" })]
    [InlineData(LoopKind.Yoyo, new[] { 1f, 2f, 1f, 0f }, new[] { "top" })]
    public void A_looping_sequence_puts_its_parts_back_and_fires_callbacks_going_forward(
        LoopKind kind, float[] everySecond, string[] callbacks)
    {
        // One pass takes 2 s. Restart resets the value to 0, so second 3 shows 1 and second 4
        // shows 2, with the callback firing per pass. Yoyo plays the second pass backwards, giving
        // 1 then 0, and skips the callback on the way back.
        Tweens.Sequence()
            .AppendCallback(() => m_log.Add("top"))
            .Append(Linear(() => m_a, v => m_a = v, 1f, 1f))
            .Append(Linear(() => m_a, v => m_a = v, 2f, 1f))
            .SetLoops(2, kind);

        var seen = new List<float>();
        foreach (var _ in everySecond)
        {
            m_host.AdvanceSeconds(1);
            seen.Add(R(m_a));
        }

        Assert.Equal(everySecond, seen);
        Assert.Equal(callbacks, m_log);
    }

    [Fact]
    public void Killing_a_sequence_kills_its_parts_and_parts_cannot_be_shared_or_endless()
    {
        var part = Linear(() => m_a, v => m_a = v, 1f, 1f);
        var sequence = Tweens.Sequence().Append(part);
        m_host.AdvanceSeconds(0.5);

        // Three refusals: a part that already belongs to a sequence, an append to a sequence that
        // has begun playing, and a part with endless loops, which has no finite length to place on
        // a timeline.
        Assert.Throws<InvalidOperationException>(() => Tweens.Sequence().Append(part));
        Assert.Throws<InvalidOperationException>(() => sequence.Append(Linear(() => 0f, _ => { }, 1f, 1f)));
        Assert.Throws<InvalidOperationException>(() => Tweens.Sequence().Append(Linear(() => 0f, _ => { }, 1f, 1f).SetLoops(-1)));

        sequence.Kill();
        m_host.Advance();
        Assert.True(part.IsDone);
        // The part stays at its halfway value; killing the sequence neither completes nor rewinds
        // it.
        Assert.Equal(0.5f, R(m_a));
    }

    private static Tween Linear(Func<float> get, Action<float> set, float end, float duration) =>
        Tweens.To(get, set, end, duration).SetEase(Ease.Linear);

    private static float R(float v) => MathF.Round(v, 3);
}
