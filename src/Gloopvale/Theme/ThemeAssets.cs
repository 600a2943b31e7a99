using Puddle.Maths;
using Puddle.Rendering.Sprites;
using Puddle.Text;
using Puddle.UI.Graphics;

namespace Gloopvale.Theme;

/// <summary>
/// What the kit draws with: the fonts, the icon and frame sprites rasterised at the window's scale, the text
/// layouter (which finds inline sprites among them) and the outline looks of each text style. Load once at start
/// and <see cref="Install"/>; the kit reads <see cref="Current"/>.
/// </summary>
public sealed class ThemeAssets : IDisposable
{
    /// <summary>The font the kit's text is set in: the rounded display face, over the fallbacks it names.</summary>
    public const string DISPLAY_FONT = "Display";

    private static ThemeAssets? s_current;

    private readonly Dictionary<(TextStyle, Color), FontMaterial> m_materials = [];
    private readonly GlyphAtlas? m_ownGlyphs;

    /// <summary>The praise words' font name (an alias of the display face in the font manifest) and its yellow outlined preset.</summary>
    public const string EFFECT_FONT = "PANTON-VORTA-EFFECT SDF";
    public const string EFFECT_YELLOW = EFFECT_FONT + " Yellow";

    /// <summary>The name of the kit's golden text gradient.</summary>
    public const string GOLDEN_VERTICAL = "GoldenVertical";

    private ThemeAssets(FontLibrary fonts, SpriteAtlas icons, SpriteAtlas frames, float scale, TextLayouter? layouter)
    {
        Fonts = fonts;
        Icons = icons;
        Frames = frames;
        Scale = scale;
        Display = fonts.Find(DISPLAY_FONT) ?? fonts.Default;
        OwnsText = layouter is null;
        if (layouter is null)
        {
            m_ownGlyphs = new GlyphAtlas(scale);
            layouter = new TextLayouter(fonts, m_ownGlyphs, FindSprite);
        }

        Layouter = layouter;
        // The gold of coin counts and praise words, top to bottom, asked for by name as <gradient="GoldenVertical">.
        fonts.RegisterGradient(Puddle.Text.TextGradient.Vertical(GOLDEN_VERTICAL, (Color32)Palette.GoldLight, (Color32)Palette.GoldShade));
        // Thick gold around the letters over a dark drop: the praise words' glow layer.
        fonts.RegisterMaterial(new FontMaterial(EFFECT_YELLOW)
        {
            OutlineWidth = 0.16f,
            OutlineColor = (Color32)Palette.GoldShade,
            ShadowOffset = new System.Numerics.Vector2(0f, -0.12f),
            ShadowColor = (Color32)Palette.GoldOutline,
        });
        foreach (var style in Enum.GetValues<TextStyle>())
        {
            // Registered by the style's name, so rich text can ask for a kit look: <font="Display" material="Caption">.
            fonts.RegisterMaterial(Material(style, Palette.Ink));
        }
    }

    /// <summary>The installed assets; throws when none were installed or their fonts were freed.</summary>
    public static ThemeAssets Current => Live
        ?? throw new InvalidOperationException("no theme assets are installed: load them with ThemeAssets.Load and call Install");

    /// <summary>False once the fonts of the installed assets were freed: a theme over a window's text ends with that window.</summary>
    public static bool IsInstalled => Live is not null;

    private static ThemeAssets? Live
    {
        get
        {
            if (s_current is { Fonts.IsDisposed: true })
            {
                s_current = null;
            }

            return s_current;
        }
    }

    public FontLibrary Fonts { get; }

    public FontAsset Display { get; }

    public SpriteAtlas Icons { get; }

    /// <summary>Buttons, panels, the ribbon and bars, nine-sliced.</summary>
    public SpriteAtlas Frames { get; }

    public TextLayouter Layouter { get; }

    /// <summary>Texels per reference pixel that sprites and glyphs are made at.</summary>
    public float Scale { get; }

    /// <summary>Whether the fonts and the layouter are the theme's own (false when it rides on the window's).</summary>
    public bool OwnsText { get; }

    /// <summary>Reads the fonts and the sprites of a content folder; <paramref name="scale"/> is the window's scale.</summary>
    public static ThemeAssets Load(string contentFolder, float scale = 1f)
    {
        var fonts = FontLibrary.Load(Path.Combine(contentFolder, "fonts"));
        try
        {
            var (icons, frames) = LoadSprites(contentFolder, scale);
            return new ThemeAssets(fonts, icons, frames, scale, null);
        }
        catch
        {
            fonts.Dispose();
            throw;
        }
    }

    /// <summary>
    /// Reads the sprites of a content folder at the scale of the layouter labels already use (the window's), and
    /// sets the kit's text with that layouter and its fonts rather than loading them a second time.
    /// </summary>
    public static ThemeAssets Load(string contentFolder, TextLayouter layouter)
    {
        var scale = layouter.Atlas.Scale;
        var (icons, frames) = LoadSprites(contentFolder, scale);
        return new ThemeAssets(layouter.Fonts, icons, frames, scale, layouter);
    }

    /// <summary>Reads a content folder over the labels' registered layouter when there is one (the window's), else on its own.</summary>
    public static ThemeAssets LoadForWindow(string contentFolder) =>
        UiText.Layouter is { } layouter ? Load(contentFolder, layouter) : Load(contentFolder);

    /// <summary>Makes these the kit's assets and the labels' text layouter.</summary>
    public ThemeAssets Install()
    {
        s_current = this;
        UiText.Layouter = Layouter;
        return this;
    }

    /// <summary>An icon or frame by name; throws naming it when there is none.</summary>
    public Sprite Sprite(string name) =>
        FindSprite(name) ?? throw new KeyNotFoundException($"the theme has no sprite named '{name}'");

    public Sprite? FindSprite(string name) => Icons.Find(name) ?? Frames.Find(name);

    /// <summary>The outline and drop of a text style around letters of any colour, in the given outline colour.</summary>
    public FontMaterial Material(TextStyle style, Color outline)
    {
        if (!m_materials.TryGetValue((style, outline), out var material))
        {
            var look = TextStyles.Of(style);
            var name = outline == Palette.Ink ? style.ToString() : $"{style} {outline.ToHex()}";
            material = new FontMaterial(name)
            {
                OutlineWidth = look.Outline,
                OutlineColor = (Color32)outline,
                ShadowOffset = new System.Numerics.Vector2(0f, -look.Drop),
                ShadowColor = (Color32)(outline with { A = 0.55f }),
            };
            m_materials.Add((style, outline), material);
        }

        return material;
    }

    public void Dispose()
    {
        if (ReferenceEquals(s_current, this))
        {
            s_current = null;
        }

        if (!OwnsText)
        {
            return;
        }

        if (ReferenceEquals(UiText.Layouter, Layouter))
        {
            UiText.Layouter = null;
        }

        Layouter.Dispose();
        m_ownGlyphs?.Dispose();
        Fonts.Dispose();
    }

    private static (SpriteAtlas Icons, SpriteAtlas Frames) LoadSprites(string contentFolder, float scale)
    {
        var sprites = Path.Combine(contentFolder, "sprites");
        return (SvgSprites.LoadFolder(Path.Combine(sprites, "icons"), scale, "icons"), SvgSprites.LoadFolder(Path.Combine(sprites, "ui"), scale, "frames"));
    }
}
