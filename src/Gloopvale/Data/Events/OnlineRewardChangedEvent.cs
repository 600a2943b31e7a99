using Vessik;

namespace Gloopvale.Data;

/// <summary>An online-reward countdown ended or a reward was claimed.</summary>
public sealed class OnlineRewardChangedEvent : BaseEvent
{
}
