using System.Numerics;
using Puddle;
using Puddle.Rendering.Sprites;
using Puddle.Scenes;
using Puddle.UI;
using Puddle.UI.Graphics;

namespace Vessik.UI;

/// <summary>
/// What <see cref="ImageWithText"/> and <see cref="ImageWithTextTMP"/> share: an icon and a label found among the
/// children, and an icon sized to each new sprite within a fixed box.
/// </summary>
public abstract class IconWithLabel : Component
{
    [Serialized]
    protected UiImage? m_Img;

    [Serialized]
    protected UiLabel? m_Txt;

    /// <summary>Sizes the icon to each new sprite within the fixed size.</summary>
    [Serialized]
    protected bool m_autoResize;

    /// <summary>The box a resized icon keeps to; an axis of 0 or less follows the sprite's aspect.</summary>
    [Serialized]
    protected Vector2 m_fixedSize;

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
        get => m_autoResize;
        set => m_autoResize = value;
    }

    public Vector2 FixedSize
    {
        get => m_fixedSize;
        set => m_fixedSize = value;
    }

    /// <summary>
    /// Sets the icon and, with auto-resize, sizes it: both sides of the fixed size above 0 give the sprite's pixel
    /// size capped per axis; one side gives that side and the other from the sprite's aspect; neither, no sizing.
    /// </summary>
    public virtual void SetSprite(Sprite? value)
    {
        if (image is not { } icon)
        {
            return;
        }

        icon.Sprite = value;
        if (!m_autoResize || value is null)
        {
            return;
        }

        var native = value.NativeSize;
        if (native.X > 0f && native.Y > 0f)
        {
            var aspect = native.X / native.Y;
            if (m_fixedSize.X > 0f && m_fixedSize.Y > 0f)
            {
                icon.Rect.SizeDelta = Vector2.Min(native, m_fixedSize);
            }
            else if (m_fixedSize.X > 0f)
            {
                icon.Rect.SizeDelta = new Vector2(m_fixedSize.X, m_fixedSize.X / aspect);
            }
            else if (m_fixedSize.Y > 0f)
            {
                icon.Rect.SizeDelta = new Vector2(m_fixedSize.Y * aspect, m_fixedSize.Y);
            }
        }

        AfterResize(icon);
    }

    /// <summary>What follows an automatic resize; nothing here.</summary>
    protected virtual void AfterResize(UiImage icon)
    {
    }
}
