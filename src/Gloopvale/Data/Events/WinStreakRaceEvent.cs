using Vessik;

namespace Gloopvale.Data;

/// <summary>The win-streak race changed.</summary>
public sealed class WinStreakRaceEvent : BaseEvent
{
}
