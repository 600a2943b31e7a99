using Vessik;

namespace Gloopvale.Data;

/// <summary>Adverts were removed or restored.</summary>
public struct NoAdChangedEvent : BaseEvent
{
}
