using Vessik;

namespace Gloopvale.Data;

/// <summary>The race round's state changed.</summary>
public sealed class RaceRoundChangedEvent : BaseEvent
{
}
