using Vessik;

namespace Gloopvale.Data;

/// <summary>The weekly contest's score or state changed.</summary>
public sealed class WeeklyContestChangedEvent : BaseEvent
{
}
