using Vessik;

namespace Gloopvale.Data;

/// <summary>The daily bonus was claimed.</summary>
public struct DailyRewardChangedEvent : BaseEvent
{
}
