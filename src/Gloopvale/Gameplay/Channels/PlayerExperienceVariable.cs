using Puddle.Channels;

namespace Gloopvale;

/// <summary>A shared experience report.</summary>
public sealed class PlayerExperienceVariable : SharedVariable<PlayerExperience?>
{
}
