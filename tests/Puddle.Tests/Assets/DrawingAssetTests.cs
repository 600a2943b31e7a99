/*
 * Loads textures, sprites, atlases, sprite lists and fonts by key and checks what comes back and
 * when its texture is destroyed. The constructor fills the rig's content folder for both tests:
 * sprites and a font are copied from ContentFolder, while the texture is painted here so that its
 * size and one pixel are known.
 */
using Puddle.Assets;
using Puddle.Maths;
using Puddle.Rendering;
using Puddle.Rendering.Sprites;
using Puddle.Tests.Text;
using Puddle.Text;

namespace Puddle.Tests.Assets;

public sealed class DrawingAssetTests : IDisposable
{
    private readonly AssetRig m_rig = new();

    public DrawingAssetTests()
    {
        // The copies keep their file names under "sprites/", since "Coin" names one file there and
        // "Ui" and "UiSprites" name the whole folder.
        foreach (var file in Directory.GetFiles(ContentFolder.Sprites))
        {
            m_rig.Write("sprites/" + Path.GetFileName(file), File.ReadAllBytes(file));
        }

        // Unequal sides and a pixel in the last column and row make a swapped size or a flipped
        // picture show: with its rows reversed, the colour would sit at (2, 0).
        var picture = new Texture(3, 2);
        picture.SetPixel(2, 1, new Color32(10, 20, 30, 255));
        m_rig.Write("textures/mark.png", picture.EncodePng())
            .Write("fonts/body.ttf", File.ReadAllBytes(Path.Combine(ContentFolder.Fonts, "NotoSans-Regular.ttf")))
            .Entry("Mark", AssetKinds.Texture, "textures/mark.png")
            .Entry("Smudge", AssetKinds.Texture, "textures/smudge.png", "not a picture")
            .Entry("Coin", AssetKinds.Sprite, "sprites/coin.svg")
            .Entry("Ui", AssetKinds.Atlas, "sprites")
            .Entry("UiSprites", AssetKinds.Sprites, "sprites")
            .Entry("Body", AssetKinds.Font, "fonts/body.ttf");
    }

    public void Dispose() => m_rig.Dispose();

    [Fact]
    public void Textures_sprites_atlases_and_fonts_load_by_key_and_their_textures_go_with_the_last_release()
    {
        var library = m_rig.Library;

        var mark = m_rig.Finish(library.LoadAsync<Texture>("Mark")).Result!;
        Assert.Equal((3, 2, new Color32(10, 20, 30, 255)), (mark.Width, mark.Height, mark.GetPixel(2, 1)));
        var coin = m_rig.Finish(library.LoadAsync<Sprite>("Coin"));
        Assert.Equal(("coin", 64f), (coin.Result!.Name, coin.Result.NominalSize.X));
        var atlas = m_rig.Finish(library.LoadAsync<SpriteAtlas>("Ui")).Result!;
        Assert.NotNull(atlas.Find("panel"));
        var font = m_rig.Finish(library.LoadAsync<FontAsset>("Body")).Result!;
        Assert.True(font.Regular.HasCharacter('A'));

        var texture = coin.Result.Texture;
        // The atlas made from the same folder is still held, yet this release destroys the coin's
        // texture: counts belong to keys, not to the files behind them.
        coin.Release();
        Assert.True(texture.IsDestroyed);
        Assert.Contains("asset 'Smudge': 'textures/smudge.png' is not a valid texture file", m_rig.Finish(library.LoadAsync<Texture>("Smudge")).Error!.Message);
    }

    [Fact]
    public void All_the_sprites_of_an_atlas_or_a_sprite_list_come_as_one_list_by_name()
    {
        var library = m_rig.Library;

        Assert.Equal(["coin", "heart", "panel"], m_rig.Finish(library.LoadPartsAsync<Sprite>("Ui")).Result!.Select(s => s.Name));
        Assert.Equal(["coin", "heart", "panel"], m_rig.Finish(library.LoadAsync<IReadOnlyList<Sprite>>("UiSprites")).Result!.Select(s => s.Name));
        // A single sprite asked for its parts gives a list of one, so callers need not know which
        // kind the key has.
        Assert.Equal(["coin"], m_rig.Finish(library.LoadPartsAsync<Sprite>("Coin")).Result!.Select(s => s.Name));
    }
}
