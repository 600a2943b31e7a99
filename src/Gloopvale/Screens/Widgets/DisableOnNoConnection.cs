using Puddle.Scenes;

namespace Gloopvale.UI;

/// <summary>A marker on objects meant to hide without a connection; it does nothing, as the game needs none to run.</summary>
public sealed class DisableOnNoConnection : Component
{
}
