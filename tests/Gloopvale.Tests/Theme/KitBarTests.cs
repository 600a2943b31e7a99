using Gloopvale.Theme;
using Puddle.UI;
using Puddle.UI.Layout;

namespace Gloopvale.Tests.Theme;

/// <summary>A bar's fill follows its value across the track, keeps its round ends when nearly empty, and hides at 0.</summary>
public sealed class KitBarTests : IDisposable
{
    private const float TRACK = 800f;
    private const float HEIGHT = 64f;
    private const float INNER = TRACK - (KitBar.INSET * 2f);

    private readonly KitStage m_stage = new();

    public void Dispose() => m_stage.Dispose();

    [Theory]
    [InlineData(0.5f, true, INNER * 0.5f)]
    [InlineData(1f, true, INNER)]
    [InlineData(3f, true, INNER)]
    [InlineData(0.01f, true, HEIGHT - (KitBar.INSET * 2f))]
    [InlineData(0f, false, -1f)]
    [InlineData(-2f, false, -1f)]
    [InlineData(float.NaN, false, -1f)]
    public void The_fill_covers_its_share_of_the_track(float value, bool shown, float width)
    {
        var column = Kit.Screen("Screen").Column();
        column.Rect.Stretch();
        column.Padding(140f, 140f, 200f, 0f);
        var bar = column.Bar(value, "3/5", height: HEIGHT);
        UiLayout.ForceRebuild(column.Rect);
        m_stage.Frame();

        Assert.Equal(TRACK, ((UiRect)bar.Transform).Width, 1);
        Assert.Equal(shown, bar.Fill!.Enabled);
        if (shown)
        {
            Assert.Equal(width, bar.Fill.Rect.Width, 1);
            Assert.Equal(HEIGHT - (KitBar.INSET * 2f), bar.Fill.Rect.Height, 1);
        }

        Assert.Equal("3/5", bar.Label!.Text);
    }
}
