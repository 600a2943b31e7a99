namespace Vessik;

/// <summary>The marker of every event record carried by <see cref="EventDispatcher"/>.</summary>
public interface BaseEvent
{
}
