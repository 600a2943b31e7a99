using Puddle.Scenes;

namespace Puddle.Channels;

/// <summary>Answers a channel with a scene-bound response, only while the component is enabled and active.</summary>
public class EventChannelListener : Component
{
    public EventChannel? channel;
    public Response response = new();

    protected override void OnEnable() => channel?.Subscribe(Answer);

    protected override void OnDisable() => channel?.Unsubscribe(Answer);

    private void Answer() => response.Invoke();
}
