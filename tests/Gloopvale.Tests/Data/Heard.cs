using Vessik;

namespace Gloopvale.Tests.Data;

/// <summary>Records the events of one type raised on the bus while it lives.</summary>
public sealed class Heard<T> : IDisposable
    where T : BaseEvent
{
    public Heard() => EventDispatcher.AddListener<T>(OnEvent);

    public List<T> Events { get; } = [];

    public void Dispose() => EventDispatcher.RemoveListener<T>(OnEvent);

    private void OnEvent(T e) => Events.Add(e);
}
