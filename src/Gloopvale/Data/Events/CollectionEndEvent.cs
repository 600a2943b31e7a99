using Vessik;

namespace Gloopvale.Data;

/// <summary>The collection's last milestone was claimed.</summary>
public struct CollectionEndEvent : BaseEvent
{
}
