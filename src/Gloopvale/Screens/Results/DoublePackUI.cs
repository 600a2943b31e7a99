using Gloopvale.Screens.Menu;
using Puddle.Scenes;
using Puddle.UI.Graphics;

namespace Gloopvale.Screens.Results;

/// <summary>The parts of a double pack's tile, filled when it is built; it has no behaviour.</summary>
public class DoublePackUI : Component
{
    public ShopItemView? pack;
    public UiLabel? price;
    public UiLabel? coinValue;
}
