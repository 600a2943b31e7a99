/*
 * Loads SVG pictures from the content folder and checks that scale changes how many texels they
 * get, not their size in reference pixels or world units. One test loads a single file at several
 * scales; the other loads the folder into an atlas and looks sprites up by name. Both rest on the
 * real coin, panel and heart pictures, so editing those can break the expected numbers.
 */
using System.Numerics;
using Puddle.Rendering;
using Puddle.Rendering.Sprites;
using Puddle.Tests.Text;
using Xunit;

namespace Puddle.Tests.Rendering.Sprites;

public sealed class SvgSpritesTests
{
    [Theory]
    [InlineData(1f, 64, 64)]
    [InlineData(2f, 128, 128)]
    [InlineData(0.75f, 48, 48)]
    public void Coin_texel_size_follows_the_scale_while_its_metrics_stay_in_reference_pixels(float scale, int width, int height)
    {
        var coin = SvgSprites.Load(Path.Combine(ContentFolder.Sprites, "coin.svg"), scale);

        Assert.Equal(new TextureRect(0, 0, width, height), coin.Rect);
        Assert.Equal(new Vector2(64, 64), coin.NominalSize);
        Assert.Equal(new Vector2(64, 64), coin.NativeSize);
        Assert.Equal(scale, coin.TextureScale, 3);
        Assert.Equal(new Vector2(0.5f, 0.45f), coin.Pivot);
        Assert.Equal(Sprite.DEFAULT_PIXELS_PER_UNIT, coin.PixelsPerUnit);
        // 64 reference pixels make 0.64 units, so the default works out at 100 pixels per unit.
        Assert.Equal(new Vector2(0.64f, 0.64f), coin.Bounds);

        // Drawn, not blank: the face is opaque gold and the corners are clear.
        var middle = coin.Texture.GetPixel(width / 2, height / 2);
        Assert.Equal(255, middle.A);
        Assert.True(middle.R > 200 && middle.B < 160, $"the coin's middle is {middle}");
        Assert.Equal(0, coin.Texture.GetPixel(0, 0).A);
    }

    [Fact]
    public void Folder_packs_every_picture_with_its_sidecar()
    {
        var atlas = SvgSprites.LoadFolder(ContentFolder.Sprites, 2f);

        var panel = atlas["panel"];
        Assert.Equal(new SpriteBorder(32, 32, 32, 32), panel.Border);
        // At scale 2 a border of 32 reference pixels covers 64 texels, just as the width goes from
        // 96 to 192.
        Assert.Equal(new SpriteBorder(64, 64, 64, 64), panel.TextureBorder);
        Assert.Equal(new Vector2(96, 96), panel.NominalSize);
        Assert.Equal(192, panel.Rect.Width);

        // No sidecar: centred pivot, no border; its view box is wider than tall.
        var heart = atlas["heart"];
        Assert.Equal(new Vector2(0.5f, 0.5f), heart.Pivot);
        Assert.True(heart.Border.IsZero);
        Assert.Equal(new Vector2(72, 64), heart.NominalSize);
        // X and Y are taken from the sprite itself because packing decides them; only the size, 72
        // x 64 doubled, is checked.
        Assert.Equal(new TextureRect(heart.Rect.X, heart.Rect.Y, 144, 128), heart.Rect);
        // Sidecars are named like coin.sprite.json, so one taken for a picture would turn up under
        // this name.
        Assert.Null(atlas.Find("panel.sprite"));
    }
}
