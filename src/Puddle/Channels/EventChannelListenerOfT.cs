using Puddle.Scenes;

namespace Puddle.Channels;

/// <summary>Answers a channel with a payload; see <see cref="EventChannelListener"/>.</summary>
public class EventChannelListener<T> : Component
{
    public EventChannel<T>? channel;
    public Response<T> response = new();

    protected override void OnEnable() => channel?.Subscribe(Answer);

    protected override void OnDisable() => channel?.Unsubscribe(Answer);

    private void Answer(T value) => response.Invoke(value);
}
