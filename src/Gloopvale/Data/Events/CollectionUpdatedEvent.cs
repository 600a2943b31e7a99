using Vessik;

namespace Gloopvale.Data;

/// <summary>Collection pieces were added or set (the item index), or a milestone was claimed (its number).</summary>
public struct CollectionUpdatedEvent : BaseEvent
{
    public int milestone;

    public CollectionUpdatedEvent(int milestone)
    {
        this.milestone = milestone;
    }
}
