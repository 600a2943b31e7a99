using System.Numerics;
using Puddle.Scenes;
using Puddle.UI.Layout;

namespace Puddle.UI.Graphics;

/// <summary>
/// Text in a rect, set by the registered <see cref="UiText.Layouter"/>: rich (tags read) or plain (for player
/// names), wrapped and aligned, optionally auto-sized between two font sizes.
/// </summary>
public class UiLabel : UiGraphic, ILayoutElement
{
    [Serialized]
    private string m_text = "";

    [Serialized]
    private UiTextMode m_mode = UiTextMode.Rich;

    [Serialized]
    private IUiFont? m_font;

    [Serialized]
    private UiMaterial? m_fontMaterial;

    [Serialized]
    private float m_fontSize = 36f;

    [Serialized]
    private UiAlignment m_alignment = UiAlignment.MiddleCenter;

    [Serialized]
    private bool m_wrap = true;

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

    private readonly UiTextLayout m_layout = new();
    private readonly List<UiGlyph> m_drawn = [];
    private readonly List<IGlyphModifier> m_modifiers = [];
    private bool m_layoutDirty = true;
    private Maths.Color m_layoutColor;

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

    public UiTextMode Mode
    {
        get => m_mode;
        set => Change(ref m_mode, value);
    }

    /// <summary>The font asset; null for the layouter's default face.</summary>
    public IUiFont? Font
    {
        get => m_font;
        set
        {
            if (!ReferenceEquals(m_font, value))
            {
                m_font = value;
                Relayout();
            }
        }
    }

    /// <summary>The font material (outline and shadow preset); null for the font's default.</summary>
    public UiMaterial? FontMaterial
    {
        get => m_fontMaterial;
        set
        {
            if (!ReferenceEquals(m_fontMaterial, value))
            {
                m_fontMaterial = value;
                Relayout();
            }
        }
    }

    public float FontSize
    {
        get => m_fontSize;
        set => Change(ref m_fontSize, Math.Max(0f, value));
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

    /// <summary>Extra space between characters, in hundredths of the font size.</summary>
    public float CharacterSpacing
    {
        get => m_characterSpacing;
        set => Change(ref m_characterSpacing, value);
    }

    /// <summary>Extra space between lines, in hundredths of the font size.</summary>
    public float LineSpacing
    {
        get => m_lineSpacing;
        set => Change(ref m_lineSpacing, value);
    }

    /// <summary>The current layout (glyphs before effects), brought up to date on reading.</summary>
    public UiTextLayout Layout
    {
        get
        {
            EnsureLayout();
            return m_layout;
        }
    }

    public UiTextSettings Settings => new(
        m_text, m_mode, m_font, m_fontMaterial, m_fontSize, VertexColor, m_alignment, m_wrap, m_autoSize,
        m_minFontSize, m_maxFontSize, m_characterSpacing, m_lineSpacing);

    public override IUiTexture? MainTexture => null;

    public float MinWidth => 0f;

    public float PreferredWidth => UiText.Layouter.PreferredSize(Settings, float.PositiveInfinity).X;

    public float FlexibleWidth => -1f;

    public float MinHeight => 0f;

    public float PreferredHeight => UiText.Layouter.PreferredSize(Settings, m_wrap ? Rect.Width : float.PositiveInfinity).Y;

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

    protected override void BuildMesh(UiMesh mesh)
    {
        EnsureLayout();
        m_drawn.Clear();
        m_drawn.AddRange(m_layout.Glyphs);
        m_modifiers.Clear();
        SceneObject.GetComponents(m_modifiers);
        foreach (var modifier in m_modifiers)
        {
            if (modifier is Component { IsActiveAndEnabled: true })
            {
                modifier.ModifyGlyphs(this, m_drawn);
            }
        }

        Span<Vector2> corners = stackalloc Vector2[4];
        Span<Vector2> uvs = stackalloc Vector2[4];
        foreach (var g in m_drawn)
        {
            if (!g.Visible)
            {
                continue;
            }

            corners[0] = g.BottomLeft;
            corners[1] = g.TopLeft;
            corners[2] = g.TopRight;
            corners[3] = g.BottomRight;
            uvs[0] = g.UvBottomLeft;
            uvs[1] = new Vector2(g.UvBottomLeft.X, g.UvTopRight.Y);
            uvs[2] = g.UvTopRight;
            uvs[3] = new Vector2(g.UvTopRight.X, g.UvBottomLeft.Y);
            mesh.BeginSegment(g.Texture);
            mesh.AddQuad(corners, uvs, g.Color);
        }
    }

    private void EnsureLayout()
    {
        // Glyph colours come from the layout (tags may colour them), so a new label colour needs a new layout.
        if (!m_layoutDirty && m_layoutColor == VertexColor)
        {
            return;
        }

        m_layoutDirty = false;
        m_layoutColor = VertexColor;
        var r = Rect.Rect;
        UiText.Layouter.Layout(Settings, new Vector2(r.XMin, r.YMax), r.Size, m_layout);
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
        if (OwnerOrNull is not null && Transform is UiRect rect)
        {
            UiLayout.MarkDirty(rect);
        }
    }
}
