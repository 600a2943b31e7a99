/*
 * Supplies the dispatcher tests with events of different kinds: separate classes, a base and
 * derived pair, and a value record.
 */
namespace Vessik.Tests.Events;

/// <summary>Event records for the bus tests.</summary>
public sealed class PingEvent : BaseEvent
{
    public int value;
    public List<string> seen = [];
}

public class BaseTestEvent : BaseEvent
{
}

public sealed class DerivedTestEvent : BaseTestEvent
{
}

public record struct ScoreEvent(int score) : BaseEvent;

public sealed class OtherEvent : BaseEvent
{
    public int value;
}
