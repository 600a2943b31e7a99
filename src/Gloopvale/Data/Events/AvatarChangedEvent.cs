using Vessik;

namespace Gloopvale.Data;

/// <summary>The player's avatar or frame changed.</summary>
public sealed class AvatarChangedEvent : BaseEvent
{
}
