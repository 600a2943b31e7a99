/*
 * Shows one consumable as a picture with its count; either part may be left null and is then
 * skipped.
 */
using System.Globalization;
using Puddle.Rendering.Sprites;
using Puddle.Scenes;
using Puddle.UI.Graphics;

namespace Gloopvale.Screens.Results;

/// <summary>The icon and count of one consumable in an offer.</summary>
public class ConsumableItemUI : Component
{
    public UiImage? icon;
    public UiLabel? countText;

    public void SetItem(FixedItem item, int count)
    {
        // A null item throws here, while a null sprite passed to the other overload is simply
        // assigned to the icon.
        ArgumentNullException.ThrowIfNull(item);
        SetItem(item.itemIcon, count);
    }

    public void SetItem(Sprite? sprite, int count)
    {
        if (icon is not null)
        {
            icon.Sprite = sprite;
        }

        if (countText is not null)
        {
            countText.Text = "x" + count.ToString(CultureInfo.InvariantCulture);
        }
    }
}
