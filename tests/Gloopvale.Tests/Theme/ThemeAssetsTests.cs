/*
 * Loads the theme from the repository's content, once over a text layouter the test builds itself
 * and otherwise through KitAssets.Install, and looks up sprites, fonts and a gradient by name. The
 * first test also disposes the theme and then lays out text with the layouter it was given.
 */
using Gloopvale.Theme;
using Puddle.Text;
using TextStyle = Puddle.Text.TextStyle;

namespace Gloopvale.Tests.Theme;

/// <summary>The theme rides on the window's text: its layouter and fonts, and sprites at the window's scale.</summary>
public sealed class ThemeAssetsTests
{
    [Fact]
    public void Over_the_window_layouter_sprites_follow_its_scale_and_its_fonts_stay_its_own()
    {
        var content = Path.Combine(KitAssets.RepositoryRoot, "content");
        using var fonts = FontLibrary.Load(Path.Combine(content, "fonts"));
        using var glyphs = new GlyphAtlas(scale: 2f);
        using var layouter = new TextLayouter(fonts, glyphs);

        var assets = ThemeAssets.Load(content, layouter);
        Assert.Same(layouter, assets.Layouter);
        Assert.Equal("Display", assets.Display.Name);
        // The scale comes from the glyph atlas above; the last argument is the precision, two
        // decimal places.
        Assert.Equal(2f, assets.Sprite(Sprites.COIN).TextureScale, 2);
        Assert.Equal(2f, assets.Sprite("button_green").TextureScale, 2);
        Assert.NotNull(fonts.FindMaterial("Caption"));

        // Letting the theme go leaves the window's text working.
        assets.Dispose();
        Assert.NotEmpty(layouter.Layout("Play", new TextStyle { Font = fonts.Find("Display") }, default).Quads);
        Assert.Throws<KeyNotFoundException>(() => KitAssets.Install().Sprite("ic_nothing"));
    }

    [Fact]
    public void Rich_text_finds_the_ad_icon_by_its_older_name_and_the_golden_gradient_by_name()
    {
        var assets = KitAssets.Install();
        // Both names must lead to one sprite object, not to two equal ones.
        Assert.Same(assets.FindSprite("ic_ad"), assets.FindSprite("AdsIcon"));
        Assert.NotNull(assets.Fonts.FindGradient(ThemeAssets.GOLDEN_VERTICAL));
    }
}
