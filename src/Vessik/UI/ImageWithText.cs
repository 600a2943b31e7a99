using Puddle;
using Puddle.Rendering.Sprites;
using Puddle.Scenes;
using Puddle.UI;
using Puddle.UI.Graphics;

namespace Vessik.UI;

/// <summary>
/// An icon and its label, found among the children; the icon resizes when its sprite changes and then keeps the
/// sprite's aspect.
/// </summary>
public class ImageWithText : Component
{
    [Serialized]
    protected UiImage? m_Img;

    [Serialized]
    protected UiLabel? m_Txt;

    [Serialized]
    protected bool m_autoResize;

    [Serialized]
    protected System.Numerics.Vector2 m_fixedSize;

    public UiImage? image => m_Img ??= GetComponentInChildren<UiImage>(includeInactive: true);

    public UiLabel? label => m_Txt ??= GetComponentInChildren<UiLabel>(includeInactive: true);

    public UiRect rectTransform => (UiRect)Transform;

    public Sprite? sprite
    {
        get => image?.Sprite;
        set
        {
            if (!ReferenceEquals(value, image?.Sprite))
            {
                SetSprite(value);
            }
        }
    }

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

    public bool AutoResize
    {
        get => m_autoResize;
        set => m_autoResize = value;
    }

    public System.Numerics.Vector2 FixedSize
    {
        get => m_fixedSize;
        set => m_fixedSize = value;
    }

    /// <summary>Sets the icon; with auto-resize, sizes it within the fixed size and then to the sprite's aspect.</summary>
    public virtual void SetSprite(Sprite? value)
    {
        if (image is not { } icon)
        {
            return;
        }

        icon.Sprite = value;
        if (m_autoResize && value is not null)
        {
            ImageSizing.Fit(icon, value, m_fixedSize);
            icon.PerfectRatio();
        }
    }
}
