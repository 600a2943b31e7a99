/*
 * Drives TimeManager on a headless host, frame by frame, to check its keyed coroutines and its two
 * clocks. The routines under test append their name to a shared tick list on every frame they run,
 * so the list shows which are still alive. The host starts before the manager's scene object is
 * created, and is disposed after each test.
 */
using System.Collections;
using Puddle.Scenes;
using Puddle.Testing;

namespace Gloopvale.Tests.Gameplay;

public sealed class TimeManagerTests : IDisposable
{
    private readonly HeadlessHost m_host = HeadlessHost.Start();
    private readonly TimeManager m_time = new SceneObject("Time").AddComponent<TimeManager>();
    private readonly List<string> m_ticks = [];

    public void Dispose() => m_host.Dispose();

    [Fact]
    public void A_key_holds_one_routine_a_new_start_replacing_the_old()
    {
        var first = m_time.RemoteStartCoroutine("timer", Ticking("a"));
        var second = m_time.RemoteStartCoroutine("timer", Ticking("b"));
        m_host.Advance(3);

        Assert.True(first.IsStopped);
        Assert.Same(second, m_time.RemoteGetCoroutine("timer"));
        // The replaced routine may have ticked once as it started, so the first entry is skipped;
        // a later "a" would mean it survived.
        Assert.DoesNotContain("a", m_ticks.Skip(1));
        Assert.Contains("b", m_ticks);
    }

    [Fact]
    public void Routines_stop_by_key_by_handle_or_all_at_once_and_leave_the_registry()
    {
        var byKey = m_time.RemoteStartCoroutine("one", Ticking("1"));
        var byHandle = m_time.RemoteStartCoroutine("two", Ticking("2"));
        var rest = m_time.RemoteStartCoroutine("three", Ticking("3"));

        m_time.RemoteStopCoroutine("one");
        m_time.RemoteStopCoroutine(byHandle);
        // Stopping a key that was never started must neither throw nor disturb the routine under
        // "three".
        m_time.RemoteStopCoroutine("unknown");
        Assert.True(byKey.IsStopped && byHandle.IsStopped);
        Assert.Null(m_time.RemoteGetCoroutine("two"));
        Assert.Same(rest, m_time.RemoteGetCoroutine("three"));

        m_time.RemoteStopAllCoroutines();
        Assert.True(rest.IsStopped);
        Assert.Empty(m_time.runningCoroutines);
        // With the list emptied, an entry after three more frames could come only from a routine
        // still running.
        m_ticks.Clear();
        m_host.Advance(3);
        Assert.Empty(m_ticks);
    }

    [Fact]
    public void The_clocks_count_game_time_and_real_time_apart()
    {
        m_time.SetTimeScale(0.5f);
        m_host.Advance(2);
        var (game, real) = (m_time.gameTime, m_time.unscaledGameTime);
        m_host.AdvanceSeconds(1.0);
        // One real second at scale 0.5 adds 0.5 to game time and 1 to unscaled time.
        Assert.Equal(0.5f, m_time.gameTime - game, 2);
        Assert.Equal(1f, m_time.unscaledGameTime - real, 2);
    }

    private IEnumerator Ticking(string name)
    {
        while (true)
        {
            m_ticks.Add(name);
            yield return null;
        }
    }
}
