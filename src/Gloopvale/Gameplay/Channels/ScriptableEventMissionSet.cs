using Puddle.Channels;

namespace Gloopvale;

/// <summary>The channel of the missions sent to the HUD.</summary>
public sealed class ScriptableEventMissionSet : EventChannel<MissionSet>
{
}
