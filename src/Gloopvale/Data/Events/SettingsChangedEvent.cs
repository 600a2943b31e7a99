using Vessik;

namespace Gloopvale.Data;

/// <summary>A sound, music or vibration switch changed.</summary>
public struct SettingsChangedEvent : BaseEvent
{
}
