using Puddle.Channels;

namespace Gloopvale;

/// <summary>A shared edible.</summary>
public sealed class EdibleVariable : SharedVariable<Edible?>
{
}
