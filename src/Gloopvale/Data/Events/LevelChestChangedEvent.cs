using Vessik;

namespace Gloopvale.Data;

/// <summary>A level chest was claimed.</summary>
public struct LevelChestChangedEvent : BaseEvent
{
}
