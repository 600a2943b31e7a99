using Vessik;

namespace Gloopvale.Data;

/// <summary>A star chest was claimed.</summary>
public struct StarChestChangedEvent : BaseEvent
{
}
