using Puddle.Channels;
using Puddle.Scenes;

namespace Gloopvale;

/// <summary>
/// Answers channels carrying a <typeparamref name="T"/> with scene-bound responses, each channel with its own, only
/// while the component is enabled and active.
/// </summary>
public abstract class EventListenerBase<T> : Component
{
    public List<EventResponse> eventResponses = [];

    protected override void OnEnable()
    {
        foreach (var entry in eventResponses)
        {
            entry.scriptableEvent?.Subscribe(entry.Answer);
        }
    }

    protected override void OnDisable()
    {
        foreach (var entry in eventResponses)
        {
            entry.scriptableEvent?.Unsubscribe(entry.Answer);
        }
    }

    /// <summary>One channel and the response it gets.</summary>
    public class EventResponse
    {
        public EventChannel<T>? scriptableEvent;
        public Response<T> response = new();

        internal void Answer(T value) => response.Invoke(value);
    }
}
