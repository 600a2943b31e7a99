using Vessik;

namespace Gloopvale.Data;

/// <summary>The player's progress changed.</summary>
public struct StageChangedEvent : BaseEvent
{
}
