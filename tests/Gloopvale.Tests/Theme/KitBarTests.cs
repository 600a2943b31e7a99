/*
 * Builds one bar in a padded column on a headless stage, draws a frame and measures the vertices
 * that the fill put into the draw list. Working from vertices checks what is drawn, not what the
 * bar's properties claim.
 */
using Gloopvale.Theme;
using Puddle.UI;
using Puddle.UI.Graphics;
using Puddle.UI.Layout;

namespace Gloopvale.Tests.Theme;

/// <summary>A bar's fill draws its share of the track with both ends round, shrinks whole when nearly empty, and hides at 0.</summary>
public sealed class KitBarTests : IDisposable
{
    private const float PADDING = 140f;
    /// <summary>
    /// The column is 1080 wide with 140 of padding on both sides, which leaves a track of 800.
    /// </summary>
    private const float TRACK = 1080f - (PADDING * 2f);
    private const float HEIGHT = 64f;
    private const float INNER = TRACK - (KitBar.INSET * 2f);
    private const float INNER_HEIGHT = HEIGHT - (KitBar.INSET * 2f);

    private readonly KitStage m_stage = new();

    public void Dispose() => m_stage.Dispose();

    /// <summary>
    /// The second number is the share after clamping: 3 counts as 1, while -2 and NaN count as 0.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0.5f)]
    [InlineData(1f, 1f)]
    [InlineData(3f, 1f)]
    [InlineData(0.1f, 0.1f)]
    [InlineData(0.01f, 0.01f)]
    [InlineData(0f, 0f)]
    [InlineData(-2f, 0f)]
    [InlineData(float.NaN, 0f)]
    public void The_fill_draws_its_share_of_the_track_with_round_ends(float value, float share)
    {
        var column = Kit.Screen("Screen").Column();
        column.Rect.Stretch();
        column.Padding(PADDING, PADDING, 200f, 0f);
        var bar = column.Bar(value, "3/5", height: HEIGHT);
        UiLayout.ForceRebuild(column.Rect);
        m_stage.Frame();

        var track = (UiRect)bar.Transform;
        Assert.Equal(TRACK, track.Width, 1);
        Assert.Equal("3/5", bar.Label!.Text);
        var drawn = UiModule.Current.DrawList.Where(i => i.Graphic == bar.Fill).SelectMany(i => i.Vertices).ToList();
        if (share == 0f)
        {
            Assert.Empty(drawn);
            return;
        }

        var left = drawn.Min(v => v.Position.X);
        Assert.Equal(INNER * share, drawn.Max(v => v.Position.X) - left, 1);
        Assert.Equal(PADDING + KitBar.INSET, left, 1);

        // Both ends are the sprite's own round caps; a fill shorter than the two caps is the whole shape made smaller.
        var sprite = bar.Fill!.Sprite!;
        // Sprite borders are divided by the pixels per unit to give the caps' width in layout
        // units.
        var caps = (sprite.Border.Left + sprite.Border.Right) / bar.Fill.PixelsPerUnit;
        var height = drawn.Max(v => v.Position.Y) - drawn.Min(v => v.Position.Y);
        // Below the width of both caps, height shrinks in step with width: a fill a quarter as
        // wide as the caps is a quarter of INNER_HEIGHT tall.
        Assert.Equal(INNER_HEIGHT * Math.Min(1f, INNER * share / caps), height, 1);
        // The outermost vertices must carry the sprite's outer UVs, or a cap would be cropped.
        // Exact comparison works because left was taken from these same vertices.
        Assert.All(drawn.Where(v => v.Position.X == left), v => Assert.Equal(sprite.UvMin.X, v.Uv.X, 3));
        Assert.All(drawn.Where(v => v.Position.X == drawn.Max(w => w.Position.X)), v => Assert.Equal(sprite.UvMax.X, v.Uv.X, 3));
    }
}
