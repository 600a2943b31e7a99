using Puddle.Scenes;
using Puddle.UI.Graphics;

namespace Gloopvale.UI;

/// <summary>One icon of a fly-in burst.</summary>
public sealed class TweenItemView : Component
{
    public UiImage? imgIcon;
}
