using Puddle.Scenes;
using Puddle.UI.Graphics;

namespace Gloopvale.Screens.Shop;

/// <summary>One tier mark of the piggy bank's bar: its glow, lit once the bank holds that much, and its amount.</summary>
[Serializable]
public sealed class PiggyTier
{
    public SceneObject? effect;
    public UiLabel? txtValue;
}
