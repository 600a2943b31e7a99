/*
 * Checks the two ways to wait for a tween: yielding it from a scene routine and awaiting it in a
 * task. Both write to a shared log when they resume, so its lines show whether, and in which
 * order, the waits ended.
 */
using System.Collections;
using Puddle.Scenes;
using Puddle.Testing;
using Puddle.Tweening;

namespace Puddle.Tests.Tweening;

public sealed class TweenWaitTests : IDisposable
{
    private readonly HeadlessHost m_host = HeadlessHost.Start();
    private readonly List<string> m_log = [];
    private float m_value;

    public void Dispose() => m_host.Dispose();

    [Fact]
    public void A_routine_yields_a_tween_and_resumes_when_it_completes()
    {
        var host = new SceneObject("Host").AddComponent<Host>();
        host.StartRoutine(Body());

        m_host.AdvanceSeconds(0.9);
        Assert.Equal(["before"], m_log);
        // This brings the total to 1.1 seconds, just past the 1 second tween.
        m_host.AdvanceSeconds(0.2);
        Assert.Equal(["before", "after 1"], m_log);

        IEnumerator Body()
        {
            m_log.Add("before");
            yield return Tweens.To(() => m_value, v => m_value = v, 1f, 1f);
            m_log.Add($"after {m_value}");
        }
    }

    [Fact]
    public void A_task_awaits_a_tween_and_resumes_on_a_kill_too()
    {
        var completed = Tweens.To(() => m_value, v => m_value = v, 1f, 0.5f);
        var killed = Tweens.To(() => 0f, _ => { }, 1f, 5f);
        // Neither call is awaited here: each runs as far as its own await and hands back a task,
        // so both waits are open while the host advances.
        var first = Awaits("completed", completed);
        var second = Awaits("killed", killed);

        m_host.AdvanceSeconds(0.6);
        Assert.True(first.IsCompletedSuccessfully);
        Assert.False(second.IsCompleted);
        killed.Kill();
        // The awaiting task is checked only after a further frame, not straight after the kill.
        m_host.Advance();
        Assert.True(second.IsCompletedSuccessfully);
        Assert.Equal(["completed", "killed"], m_log);
    }

    private async Task Awaits(string name, Tween tween)
    {
        await tween;
        m_log.Add(name);
    }

    private sealed class Host : Component;
}
