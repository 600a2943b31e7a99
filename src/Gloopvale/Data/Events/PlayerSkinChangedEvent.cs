using Vessik;

namespace Gloopvale.Data;

/// <summary>The selected skin changed.</summary>
public sealed class PlayerSkinChangedEvent : BaseEvent
{
}
