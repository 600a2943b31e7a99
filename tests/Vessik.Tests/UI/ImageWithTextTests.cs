/*
 * Checks how ImageWithTextTMP sizes its icon when a sprite is assigned. Each case builds a holder
 * with a 10 by 10 icon and a label, sets the fixed box, then assigns one 200 by 100 sprite and
 * reads the icon's size.
 */
using System.Numerics;
using Puddle.Rendering.Sprites;
using Puddle.UI;
using Puddle.UI.Graphics;
using Vessik.UI;

namespace Vessik.Tests.UI;

/// <summary>An icon with its label takes the size of each new sprite within its fixed box (each axis capped on its own).</summary>
public sealed class ImageWithTextTests : IDisposable
{
    private readonly UiStage m_stage = new();

    public void Dispose() => m_stage.Dispose();

    /// <summary>
    /// A positive axis only caps: 100 by 100 cuts the width to 100, and 300 by 300 enlarges
    /// nothing. A zero axis follows the sprite's 2:1 shape, so 120 by 0 gives 60 high and 0 by 40
    /// gives 80 wide. With both zero the icon keeps its 10 by 10.
    /// </summary>
    [Theory]
    [InlineData(100f, 100f, 100f, 100f)]
    [InlineData(300f, 300f, 200f, 100f)]
    [InlineData(120f, 0f, 120f, 60f)]
    [InlineData(0f, 40f, 80f, 40f)]
    [InlineData(0f, 0f, 10f, 10f)]
    public void A_new_sprite_of_200_by_100_sizes_the_icon_within_the_fixed_box(float boxWidth, float boxHeight, float width, float height)
    {
        var holder = UiRect.Create("Coins", m_stage.Canvas);
        var icon = UiStage.Block("Icon", holder, Vector2.Zero, new Vector2(10f, 10f)).SceneObject.GetComponent<UiImage>()!;
        UiRect.Create("Label", holder).SceneObject.AddComponent<UiLabel>();
        var pair = holder.SceneObject.AddComponent<ImageWithTextTMP>();
        pair.AutoResize = true;
        pair.FixedSize = new Vector2(boxWidth, boxHeight);
        var sprite = new Sprite("wide", new Puddle.Rendering.Texture(4, 2, "wide"), new Puddle.Rendering.TextureRect(0, 0, 4, 2), nominalSize: new Vector2(200f, 100f));

        // Assigning the sprite triggers the sizing, so the box and AutoResize must be set before
        // it.
        pair.sprite = sprite;
        Assert.Same(sprite, icon.Sprite);
        Assert.Equal(new Vector2(width, height), icon.Rect.SizeDelta);
        Assert.NotNull(pair.label);
    }
}
