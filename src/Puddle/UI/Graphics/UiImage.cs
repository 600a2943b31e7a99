using System.Numerics;
using Puddle.Maths;
using Puddle.Rendering;
using Puddle.Rendering.Sprites;
using Puddle.Scenes;
using Puddle.UI.Layout;

namespace Puddle.UI.Graphics;

/// <summary>Draws a sprite (or a plain colour without one): simple, nine-sliced, or filled along an axis or radially.</summary>
public class UiImage : UiGraphic, ILayoutElement
{
    [Serialized]
    private SharedRef<Sprite> m_sprite;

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
    private bool m_fillSliced;

    [Serialized]
    private float m_pixelsPerUnitMultiplier = 1f;

    public Sprite? Sprite
    {
        get => m_sprite.Value;
        set
        {
            if (!ReferenceEquals(m_sprite.Value, value))
            {
                m_sprite = new SharedRef<Sprite>(value);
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

    /// <summary>
    /// A horizontal or vertical fill of a sprite with borders draws its filled part nine-sliced, so a rounded bar keeps
    /// both ends round at any amount; a part shorter than its two caps shrinks whole. Radial fills ignore it.
    /// </summary>
    public bool FillSliced
    {
        get => m_fillSliced;
        set => Change(ref m_fillSliced, value);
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
            var spritePpu = Sprite?.PixelsPerUnit ?? Sprite.DEFAULT_PIXELS_PER_UNIT;
            var reference = Canvas?.ReferencePixelsPerUnit ?? 100f;
            return spritePpu / reference * m_pixelsPerUnitMultiplier;
        }
    }

    public bool HasBorder => Sprite is { Border.IsZero: false };

    public override Texture? MainTexture => Sprite?.Texture;

    public override Sprite? DrawnSprite => Sprite;

    public float MinWidth => 0f;

    public float PreferredWidth => Sprite is not { } s ? 0f : m_type == ImageType.Sliced ? (s.Border.Left + s.Border.Right) / PixelsPerUnit : s.NominalSize.X / SizeScale();

    public float FlexibleWidth => -1f;

    public float MinHeight => 0f;

    public float PreferredHeight => Sprite is not { } s ? 0f : m_type == ImageType.Sliced ? (s.Border.Bottom + s.Border.Top) / PixelsPerUnit : s.NominalSize.Y / SizeScale();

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
        if (Sprite is not { } sprite)
        {
            return;
        }

        var size = sprite.NominalSize / SizeScale();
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
                ImageMesh.Sliced(mesh, rect, uv, InnerUv(uv), LocalBorder(), m_fillCenter, color);
                break;
            case ImageType.Filled when m_fillSliced && HasBorder && m_fillMethod is FillMethod.Horizontal or FillMethod.Vertical:
                ImageMesh.SlicedFill(mesh, rect, uv, InnerUv(uv), LocalBorder(), m_fillCenter, m_fillMethod == FillMethod.Vertical, m_fillOrigin, m_fillAmount, color);
                break;
            case ImageType.Filled:
                ImageMesh.Filled(mesh, DrawingArea(rect), uv, m_fillMethod, m_fillOrigin, m_fillAmount, m_fillClockwise, color);
                break;
            default:
                ImageMesh.Simple(mesh, DrawingArea(rect), uv, color);
                break;
        }

        ImageMesh.FlipV(mesh);
    }

    /// <summary>The sprite's borders in local units (left, bottom, right, top).</summary>
    private Vector4 LocalBorder()
    {
        var b = Sprite!.Border;
        return new Vector4(b.Left, b.Bottom, b.Right, b.Top) / PixelsPerUnit;
    }

    private float SizeScale() => (Sprite?.PixelsPerUnit ?? Sprite.DEFAULT_PIXELS_PER_UNIT) / (Canvas?.ReferencePixelsPerUnit ?? 100f);

    private Rect DrawingArea(Rect rect)
    {
        if (!m_preserveAspect || Sprite is not { NominalSize: { X: > 0f, Y: > 0f } size })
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

    // Texture space runs v downwards; the mesh is built with v upwards (like positions) and flipped at the end.
    private Rect OuterUv()
    {
        if (Sprite is not { } s)
        {
            return new Rect(0f, 0f, 1f, 1f);
        }

        return Maths.Rect.MinMax(s.UvMin.X, 1f - s.UvMax.Y, s.UvMax.X, 1f - s.UvMin.Y);
    }

    // Borders are in reference pixels of the nominal size; the texture may be rasterised at another scale.
    private Rect InnerUv(Rect outer)
    {
        var s = Sprite!;
        var size = s.NominalSize;
        var b = s.Border;
        var x0 = outer.X + (outer.Width * (b.Left / size.X));
        var x1 = outer.X + (outer.Width * (1f - (b.Right / size.X)));
        var y0 = outer.Y + (outer.Height * (b.Bottom / size.Y));
        var y1 = outer.Y + (outer.Height * (1f - (b.Top / size.Y)));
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
        UiLayout.MarkDirty(this);
    }
}
