using System.Numerics;
using Puddle.Maths;
using Puddle.Scenes;
using Puddle.UI.Layout;

namespace Puddle.UI.Graphics;

/// <summary>Draws a sprite (or a plain colour without one): simple, nine-sliced, or filled along an axis or radially.</summary>
public class UiImage : UiGraphic, ILayoutElement
{
    [Serialized]
    private IUiSprite? m_sprite;

    [Serialized]
    private ImageType m_type;

    [Serialized]
    private bool m_preserveAspect;

    [Serialized]
    private bool m_fillCenter = true;

    [Serialized]
    private FillMethod m_fillMethod = FillMethod.Radial360;

    [Serialized]
    private int m_fillOrigin;

    [Serialized]
    private float m_fillAmount = 1f;

    [Serialized]
    private bool m_fillClockwise = true;

    [Serialized]
    private float m_pixelsPerUnitMultiplier = 1f;

    public IUiSprite? Sprite
    {
        get => m_sprite;
        set
        {
            if (!ReferenceEquals(m_sprite, value))
            {
                m_sprite = value;
                Changed();
            }
        }
    }

    public ImageType Type
    {
        get => m_type;
        set => Change(ref m_type, value);
    }

    /// <summary>A simple or filled image keeps its sprite's proportions inside the rect.</summary>
    public bool PreserveAspect
    {
        get => m_preserveAspect;
        set => Change(ref m_preserveAspect, value);
    }

    /// <summary>Whether a sliced image draws its centre slice.</summary>
    public bool FillCenter
    {
        get => m_fillCenter;
        set => Change(ref m_fillCenter, value);
    }

    public FillMethod FillMethod
    {
        get => m_fillMethod;
        set => Change(ref m_fillMethod, value);
    }

    /// <summary>Where a fill starts; see <see cref="Graphics.FillMethod"/> for the meaning per method.</summary>
    public int FillOrigin
    {
        get => m_fillOrigin;
        set => Change(ref m_fillOrigin, value);
    }

    /// <summary>How much of a filled image shows, 0 to 1.</summary>
    public float FillAmount
    {
        get => m_fillAmount;
        set => Change(ref m_fillAmount, Math.Clamp(value, 0f, 1f));
    }

    public bool FillClockwise
    {
        get => m_fillClockwise;
        set => Change(ref m_fillClockwise, value);
    }

    /// <summary>Divides a sliced image's borders: 2 draws them half as thick (fitting a small button).</summary>
    public float PixelsPerUnitMultiplier
    {
        get => m_pixelsPerUnitMultiplier;
        set => Change(ref m_pixelsPerUnitMultiplier, Math.Max(0.01f, value));
    }

    /// <summary>Sprite pixels per canvas unit, with the multiplier: the scale of a sliced image's borders.</summary>
    public float PixelsPerUnit
    {
        get
        {
            var spritePpu = m_sprite?.PixelsPerUnit ?? 100f;
            var reference = Canvas?.ReferencePixelsPerUnit ?? 100f;
            return spritePpu / reference * m_pixelsPerUnitMultiplier;
        }
    }

    public bool HasBorder => m_sprite is { } s && s.Border != Vector4.Zero;

    public override IUiTexture? MainTexture => m_sprite?.Texture;

    public override IUiSprite? DrawnSprite => m_sprite;

    public float MinWidth => 0f;

    public float PreferredWidth => m_sprite is null ? 0f : m_type == ImageType.Sliced ? (m_sprite.Border.X + m_sprite.Border.Z) / PixelsPerUnit : m_sprite.Size.X / SizeScale();

    public float FlexibleWidth => -1f;

    public float MinHeight => 0f;

    public float PreferredHeight => m_sprite is null ? 0f : m_type == ImageType.Sliced ? (m_sprite.Border.Y + m_sprite.Border.W) / PixelsPerUnit : m_sprite.Size.Y / SizeScale();

    public float FlexibleHeight => -1f;

    public int LayoutPriority => 0;

    public void CalculateLayoutInputHorizontal()
    {
    }

    public void CalculateLayoutInputVertical()
    {
    }

    /// <summary>Sizes the rect to the sprite's nominal size (in canvas units at the sprite's density).</summary>
    public override void SetNativeSize()
    {
        if (m_sprite is null)
        {
            return;
        }

        var size = m_sprite.Size / SizeScale();
        Rect.SetSizeWithCurrentAnchors(0, size.X);
        Rect.SetSizeWithCurrentAnchors(1, size.Y);
    }

    protected override void BuildMesh(UiMesh mesh)
    {
        var rect = Rect.Rect;
        var uv = OuterUv();
        var color = VertexColor;
        switch (m_type)
        {
            case ImageType.Sliced when HasBorder:
                ImageMesh.Sliced(mesh, rect, uv, InnerUv(uv), m_sprite!.Border / PixelsPerUnit, m_fillCenter, color);
                break;
            case ImageType.Filled:
                ImageMesh.Filled(mesh, DrawingArea(rect), uv, m_fillMethod, m_fillOrigin, m_fillAmount, m_fillClockwise, color);
                break;
            default:
                ImageMesh.Simple(mesh, DrawingArea(rect), uv, color);
                break;
        }
    }

    private float SizeScale() => (m_sprite?.PixelsPerUnit ?? 100f) / (Canvas?.ReferencePixelsPerUnit ?? 100f);

    private Rect DrawingArea(Rect rect)
    {
        if (!m_preserveAspect || m_sprite is not { Size: { X: > 0f, Y: > 0f } size })
        {
            return rect;
        }

        var spriteRatio = size.X / size.Y;
        var rectRatio = rect.Width / Math.Max(1e-6f, rect.Height);
        if (spriteRatio > rectRatio)
        {
            var h = rect.Width / spriteRatio;
            return new Rect(rect.X, rect.Y + ((rect.Height - h) * Rect.Pivot.Y), rect.Width, h);
        }

        var w = rect.Height * spriteRatio;
        return new Rect(rect.X + ((rect.Width - w) * Rect.Pivot.X), rect.Y, w, rect.Height);
    }

    private Rect OuterUv()
    {
        if (m_sprite?.Texture is not { Width: > 0, Height: > 0 } texture)
        {
            return new Rect(0f, 0f, 1f, 1f);
        }

        var r = m_sprite.TextureRect;
        return new Rect(r.X / texture.Width, r.Y / texture.Height, r.Width / texture.Width, r.Height / texture.Height);
    }

    // Borders are in reference pixels of the nominal size; the texture may be rasterised at another scale.
    private Rect InnerUv(Rect outer)
    {
        var s = m_sprite!;
        var size = s.Size;
        if (size.X <= 0f || size.Y <= 0f)
        {
            return outer;
        }

        var b = s.Border;
        var x0 = outer.X + (outer.Width * (b.X / size.X));
        var x1 = outer.X + (outer.Width * (1f - (b.Z / size.X)));
        var y0 = outer.Y + (outer.Height * (b.Y / size.Y));
        var y1 = outer.Y + (outer.Height * (1f - (b.W / size.Y)));
        return Maths.Rect.MinMax(x0, y0, x1, y1);
    }

    private void Change<T>(ref T field, T value)
    {
        if (!EqualityComparer<T>.Default.Equals(field, value))
        {
            field = value;
            Changed();
        }
    }

    private void Changed()
    {
        SetMeshDirty();
        if (OwnerOrNull is not null && Transform is UiRect rect)
        {
            UiLayout.MarkDirty(rect);
        }
    }
}
