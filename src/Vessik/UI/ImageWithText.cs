using Puddle.UI.Graphics;

namespace Vessik.UI;

/// <summary>
/// An icon and its label, found among the children; the icon resizes when its sprite changes and then keeps the
/// sprite's aspect.
/// </summary>
public class ImageWithText : IconWithLabel
{
    /// <summary>The label's text ("" without a label).</summary>
    public string text
    {
        get => label?.Text ?? "";
        set
        {
            if (label is { } l)
            {
                l.Text = value;
            }
        }
    }

    /// <summary>A sliced icon gets the multiplier that fits its borders; any other keeps the sprite's aspect.</summary>
    protected override void AfterResize(UiImage icon) => icon.PerfectRatio();
}
