/*
 * Checks that an EventChannelListener passes channel values to its response only while enabled,
 * and that a copy made from a template answers on its own components.
 */
using Puddle.Channels;
using Puddle.Scenes;
using Puddle.Testing;

namespace Puddle.Tests.Channels;

public sealed class EventChannelListenerTests : IDisposable
{
    private readonly HeadlessHost m_host = HeadlessHost.Start();

    public void Dispose() => m_host.Dispose();

    [Fact]
    public void A_listener_answers_only_while_enabled_and_its_copy_answers_on_the_copy()
    {
        var channel = new EventChannel<int>();
        var template = SceneObject.CreateTemplate("Counter");
        var counter = template.AddComponent<Counter>();
        var listener = template.AddComponent<EventChannelListener<int>>();
        listener.channel = channel;
        // The lambda takes the counter as an argument instead of capturing it, so the copy's
        // response can act on the copy's Counter.
        listener.response.Bind(counter, (c, v) => c.total += v);

        var live = EngineObject.Instantiate(template);
        channel.Raise(2);
        live.GetComponent<EventChannelListener<int>>()!.Enabled = false;
        channel.Raise(5);

        // Only the 2 arrives, as the listener is off when 5 is raised. The template's own total
        // stays 0, so nothing was delivered to the template either.
        Assert.Equal(2, live.GetComponent<Counter>()!.total);
        Assert.Equal(0, counter.total);
    }

    private sealed class Counter : Component
    {
        public int total;
    }
}
