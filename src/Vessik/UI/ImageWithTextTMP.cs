using Puddle;
using Puddle.Rendering.Sprites;
using Puddle.Scenes;
using Puddle.UI;
using Puddle.UI.Graphics;

namespace Vessik.UI;

/// <summary>An icon and its rich text label, found among the children; the icon resizes when its sprite changes.</summary>
public class ImageWithTextTMP : Component
{
    [Serialized]
    protected UiImage? m_Img;

    [Serialized]
    protected UiLabel? m_Txt;

    /// <summary>Sizes the icon to each new sprite within <see cref="m_FixedSize"/>.</summary>
    [Serialized]
    protected bool m_AutoResize;

    /// <summary>The box a resized icon keeps to; an axis of 0 or less follows the sprite's aspect.</summary>
    [Serialized]
    protected System.Numerics.Vector2 m_FixedSize;

    public UiImage? image => m_Img ??= GetComponentInChildren<UiImage>(includeInactive: true);

    public UiLabel? label => m_Txt ??= GetComponentInChildren<UiLabel>(includeInactive: true);

    public UiRect rectTransform => (UiRect)Transform;

    /// <summary>The icon's sprite; setting another one resizes the icon.</summary>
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

    public bool AutoResize
    {
        get => m_AutoResize;
        set => m_AutoResize = value;
    }

    public System.Numerics.Vector2 FixedSize
    {
        get => m_FixedSize;
        set => m_FixedSize = value;
    }

    /// <summary>Sets the icon and, with auto-resize, sizes it to the sprite within the fixed size.</summary>
    public virtual void SetSprite(Sprite? value)
    {
        if (image is not { } icon)
        {
            return;
        }

        icon.Sprite = value;
        if (m_AutoResize && value is not null)
        {
            ImageSizing.Fit(icon, value, m_FixedSize);
        }
    }
}
