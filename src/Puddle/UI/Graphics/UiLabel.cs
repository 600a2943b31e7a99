using System.Numerics;
using Puddle.Maths;
using Puddle.Rendering;
using Puddle.Scenes;
using Puddle.Text;
using Puddle.UI.Layout;

namespace Puddle.UI.Graphics;

/// <summary>
/// Text in a rect, set by <see cref="UiText.Layouter"/>: rich (tags read) or plain (for anything a player may have
/// written), wrapped and aligned, optionally auto-sized between two font sizes, with inline sprites.
/// </summary>
public class UiLabel : UiGraphic, ILayoutElement
{
    [Serialized]
    private string m_text = "";

    [Serialized]
    private TextMode m_mode = TextMode.Rich;

    [Serialized]
    private SharedRef<FontAsset> m_font;

    [Serialized]
    private SharedRef<FontMaterial> m_fontMaterial;

    [Serialized]
    private float m_fontSize = 36f;

    [Serialized]
    private bool m_bold;

    [Serialized]
    private UiAlignment m_alignment = UiAlignment.MiddleCenter;

    [Serialized]
    private bool m_wrap = true;

    [Serialized]
    private TextOverflow m_overflow;

    [Serialized]
    private bool m_autoSize;

    [Serialized]
    private float m_minFontSize = 18f;

    [Serialized]
    private float m_maxFontSize = 72f;

    [Serialized]
    private float m_characterSpacing;

    [Serialized]
    private float m_lineSpacing;

    [Serialized]
    private float m_wordSpacing;

    private readonly List<TextQuad> m_quads = [];
    private readonly List<IGlyphModifier> m_modifiers = [];
    private TextLayout? m_layout;
    private Vector2 m_layoutOrigin;
    private bool m_layoutDirty = true;
    private Color m_layoutColor;

    /// <summary>Raised after the text changed (by code or by an input field).</summary>
    public event Action<UiLabel>? TextChanged;

    public string Text
    {
        get => m_text;
        set
        {
            value ??= "";
            if (m_text != value)
            {
                m_text = value;
                Relayout();
                TextChanged?.Invoke(this);
            }
        }
    }

    /// <summary>Rich reads tags; plain shows every character as written (a player's name).</summary>
    public TextMode Mode
    {
        get => m_mode;
        set => Change(ref m_mode, value);
    }

    /// <summary>The font asset; null for the layouter's default face.</summary>
    public FontAsset? Font
    {
        get => m_font.Value;
        set
        {
            if (!ReferenceEquals(m_font.Value, value))
            {
                m_font = new SharedRef<FontAsset>(value);
                Relayout();
            }
        }
    }

    /// <summary>The font material (outline, shadow and gradient preset); null for the font's default.</summary>
    public FontMaterial? FontMaterial
    {
        get => m_fontMaterial.Value;
        set
        {
            if (!ReferenceEquals(m_fontMaterial.Value, value))
            {
                m_fontMaterial = new SharedRef<FontMaterial>(value);
                Relayout();
            }
        }
    }

    public float FontSize
    {
        get => m_fontSize;
        set => Change(ref m_fontSize, Math.Max(0f, value));
    }

    public bool Bold
    {
        get => m_bold;
        set => Change(ref m_bold, value);
    }

    public UiAlignment Alignment
    {
        get => m_alignment;
        set => Change(ref m_alignment, value);
    }

    public bool Wrap
    {
        get => m_wrap;
        set => Change(ref m_wrap, value);
    }

    public TextOverflow Overflow
    {
        get => m_overflow;
        set => Change(ref m_overflow, value);
    }

    /// <summary>Shrinks the font from <see cref="MaxFontSize"/> towards <see cref="MinFontSize"/> until the text fits.</summary>
    public bool AutoSize
    {
        get => m_autoSize;
        set => Change(ref m_autoSize, value);
    }

    public float MinFontSize
    {
        get => m_minFontSize;
        set => Change(ref m_minFontSize, value);
    }

    public float MaxFontSize
    {
        get => m_maxFontSize;
        set => Change(ref m_maxFontSize, value);
    }

    /// <summary>Extra space between characters, as the text style counts it.</summary>
    public float CharacterSpacing
    {
        get => m_characterSpacing;
        set => Change(ref m_characterSpacing, value);
    }

    /// <summary>Extra space between lines, as the text style counts it.</summary>
    public float LineSpacing
    {
        get => m_lineSpacing;
        set => Change(ref m_lineSpacing, value);
    }

    /// <summary>Extra space between words, as the text style counts it.</summary>
    public float WordSpacing
    {
        get => m_wordSpacing;
        set => Change(ref m_wordSpacing, value);
    }

    /// <summary>The current layout, in layout space (origin at the rect's lower left); null without a layouter.</summary>
    public TextLayout? Layout
    {
        get
        {
            EnsureLayout();
            return m_layout;
        }
    }

    /// <summary>Where the layout's origin lies in the rect's local space.</summary>
    public Vector2 LayoutOrigin
    {
        get
        {
            EnsureLayout();
            return m_layoutOrigin;
        }
    }

    /// <summary>The text style the layouter is asked with.</summary>
    public TextStyle Style
    {
        get
        {
            var align = m_alignment.FromTopLeft();
            return new TextStyle
            {
                Font = Font,
                Material = FontMaterial,
                Size = m_fontSize,
                Color = (Color32)VertexColor,
                Bold = m_bold,
                CharacterSpacing = m_characterSpacing,
                LineSpacing = m_lineSpacing,
                WordSpacing = m_wordSpacing,
                HorizontalAlignment = align.X switch { < 0.25f => TextHorizontalAlignment.Left, > 0.75f => TextHorizontalAlignment.Right, _ => TextHorizontalAlignment.Center },
                VerticalAlignment = align.Y switch { < 0.25f => TextVerticalAlignment.Top, > 0.75f => TextVerticalAlignment.Bottom, _ => TextVerticalAlignment.Middle },
                Wrapping = m_wrap,
                AutoSize = m_autoSize,
                MinSize = m_minFontSize,
                MaxSize = m_maxFontSize,
                Overflow = m_overflow,
                Mode = m_mode,
            };
        }
    }

    public float MinWidth => 0f;

    // The layout already measures the text at the rect's width; only auto-sized text needs a measure of its own.
    public float PreferredWidth => m_autoSize
        ? UiText.Require()?.Measure(m_text, Style with { Wrapping = false }).X ?? 0f
        : Layout?.PreferredSize.X ?? 0f;

    public float FlexibleWidth => -1f;

    public float MinHeight => 0f;

    public float PreferredHeight => m_autoSize
        ? UiText.Require()?.Measure(m_text, Style, m_wrap ? Rect.Width : 0f).Y ?? 0f
        : Layout?.PreferredSize.Y ?? 0f;

    public float FlexibleHeight => -1f;

    public int LayoutPriority => 0;

    public void CalculateLayoutInputHorizontal()
    {
    }

    public void CalculateLayoutInputVertical()
    {
    }

    public override void OnRectChanged()
    {
        m_layoutDirty = true;
        base.OnRectChanged();
    }

    /// <summary>Sizes the rect to the text's preferred size.</summary>
    public override void SetNativeSize()
    {
        Rect.SetSizeWithCurrentAnchors(0, PreferredWidth);
        Rect.SetSizeWithCurrentAnchors(1, PreferredHeight);
    }

    protected override void BuildMesh(UiMesh mesh)
    {
        EnsureLayout();
        if (m_layout is null)
        {
            return;
        }

        m_quads.Clear();
        foreach (var q in m_layout.Quads)
        {
            m_quads.Add(q.Moved(m_layoutOrigin));
        }

        foreach (var s in m_layout.Sprites)
        {
            m_quads.Add(SpriteQuad(s, m_layoutOrigin));
        }

        m_modifiers.Clear();
        SceneObject.GetComponents(m_modifiers);
        foreach (var modifier in m_modifiers)
        {
            if (modifier is Component { IsActiveAndEnabled: true })
            {
                modifier.ModifyQuads(this, m_layout, m_quads);
            }
        }

        foreach (var q in m_quads)
        {
            var i = mesh.Vertices.Count;
            mesh.BeginSegment(q.Texture);
            mesh.AddVertex(q.BottomLeft, new Vector2(q.UvMin.X, q.UvMax.Y), q.ColorBottomLeft);
            mesh.AddVertex(q.TopLeft, q.UvMin, q.ColorTopLeft);
            mesh.AddVertex(q.TopRight, new Vector2(q.UvMax.X, q.UvMin.Y), q.ColorTopRight);
            mesh.AddVertex(q.BottomRight, q.UvMax, q.ColorBottomRight);
            mesh.AddTriangle(i, i + 1, i + 2);
            mesh.AddTriangle(i + 2, i + 3, i);
        }
    }

    // Inline sprites become quads like glyphs, carrying their character so effects move them too.
    private static TextQuad SpriteQuad(InlineSprite s, Vector2 origin)
    {
        var min = s.BottomLeft + origin;
        var max = min + s.Size;
        return new TextQuad
        {
            Texture = s.Sprite.Texture,
            Layer = TextQuadLayer.Face,
            Character = s.Character,
            SourceIndex = s.SourceIndex,
            BottomLeft = min,
            TopLeft = new Vector2(min.X, max.Y),
            TopRight = max,
            BottomRight = new Vector2(max.X, min.Y),
            UvMin = s.Sprite.UvMin,
            UvMax = s.Sprite.UvMax,
            ColorBottomLeft = s.Tint,
            ColorTopLeft = s.Tint,
            ColorTopRight = s.Tint,
            ColorBottomRight = s.Tint,
        };
    }

    private void EnsureLayout()
    {
        // Glyph colours come from the layout (tags colour them over the label's colour), so a new colour relays out.
        if (!m_layoutDirty && m_layoutColor == VertexColor)
        {
            return;
        }

        m_layoutDirty = false;
        m_layoutColor = VertexColor;
        var layouter = UiText.Require();
        if (layouter is null)
        {
            m_layout = null;
            return;
        }

        var r = Rect.Rect;
        m_layoutOrigin = r.Min;
        m_layout = layouter.Layout(m_text, Style, r.Size);
    }

    private void Change<T>(ref T field, T value)
    {
        if (!EqualityComparer<T>.Default.Equals(field, value))
        {
            field = value;
            Relayout();
        }
    }

    private void Relayout()
    {
        m_layoutDirty = true;
        SetMeshDirty();
        UiLayout.MarkDirty(this);
    }
}
