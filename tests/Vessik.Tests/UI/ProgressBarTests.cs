/*
 * Checks how a progress bar turns Value and Max into a label text and a drawn fill, and how Rank
 * controls a second label. Make builds a bar with a filled image and two labels, and hands it over
 * with a negative value and rank so that both texts begin hidden. Each test then sets the mode
 * fields before the values, and reads the labels and fill image directly.
 */
using System.Numerics;
using Puddle.UI;
using Puddle.UI.Graphics;
using Vessik.UI;

namespace Vessik.Tests.UI;

/// <summary>A bar shows its value as a fill and as value/max, a percentage or the time left.</summary>
public sealed class ProgressBarTests : IDisposable
{
    private readonly UiStage m_stage = new();

    public void Dispose() => m_stage.Dispose();

    /// <summary>
    /// A percentage of 12.5 appears as 12%. A countdown shows Max minus Value: 95 - 30 = 65 seconds
    /// gives 1:05, and 3725 seconds gives 1:02:05, with hours written only when there are some.
    /// </summary>
    [Theory]
    [InlineData("plain", 3f, 10f, "3/10")]
    [InlineData("plain", 2.5f, 0f, "2.5/0")]
    [InlineData("percent", 2f, 8f, "25%")]
    [InlineData("percent", 1f, 8f, "12%")]
    [InlineData("countdown", 30f, 95f, "1:05")]
    [InlineData("countdown", 0f, 3725f, "1:02:05")]
    public void The_value_text_follows_the_kind_of_bar(string kind, float value, float max, string text)
    {
        var bar = Make();
        bar.isPercent = kind == "percent";
        bar.isTimeCountdown = kind == "countdown";
        Assert.False(bar.txtValue!.Enabled);
        bar.Max = max;
        bar.Value = value;
        Assert.Equal(text, bar.txtValue.Text);
        Assert.True(bar.txtValue.Enabled);
    }

    /// <summary>
    /// Zero stays zero, but any other amount is mapped into the range: 0.1 + 0.01 * (0.9 - 0.1) =
    /// 0.108, and a full bar draws 0.9.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0.01f, 0.108f)]
    [InlineData(0.5f, 0.5f)]
    [InlineData(1f, 0.9f)]
    public void The_fill_drawn_keeps_between_the_smallest_and_the_full_ratio(float amount, float drawn)
    {
        var bar = Make();
        bar.minFillRatio = 0.1f;
        bar.maxFillRatio = 0.9f;
        bar.FillAmount = amount;
        Assert.Equal(drawn, bar.imgProgressValue!.FillAmount, 4);

        // Filling by width resizes the fill's rect across the background, less the offset.
        bar.fillByBarWidth = true;
        bar.mWidthOffset = 20f;
        bar.FillAmount = amount;
        // The background is 800 wide and the offset 20, leaving 780 to fill; an amount of 0.5
        // gives a width of 390.
        Assert.Equal(drawn * 780f, bar.imgProgressValue.Rect.SizeDelta.X, 2);
    }

    [Fact]
    public void A_bar_with_no_maximum_keeps_its_fill_and_a_rank_below_zero_hides_its_text()
    {
        var bar = Make();
        bar.Max = 0f;
        bar.Value = 5f;
        // With Max at 0 there is no ratio to take, so the fill stays at the 0 it had.
        Assert.Equal(0f, bar.FillAmount);
        bar.Rank = 3;
        Assert.Equal("3", bar.txtRank!.Text);
        Assert.True(bar.txtRank.Enabled);
        bar.Rank = -1;
        Assert.False(bar.txtRank.Enabled);
    }

    private ProgressBar Make()
    {
        var rect = UiStage.Block("Bar", m_stage.Canvas, new Vector2(540f, 960f), new Vector2(800f, 60f));
        var fill = UiStage.Block("Fill", rect, new Vector2(400f, 30f), new Vector2(800f, 60f));
        fill.SceneObject.GetComponent<UiImage>()!.Type = ImageType.Filled;
        var text = UiRect.Create("Value", fill).SceneObject.AddComponent<UiLabel>();
        UiRect.Create("Rank", rect).SceneObject.AddComponent<UiLabel>();
        var bar = rect.SceneObject.AddComponent<ProgressBar>();
        // The children must exist by now: the value label is never assigned here, and the Same
        // check below proves that the bar picked up the one under the fill. The rank label is
        // assigned by hand.
        bar.Validate();
        bar.txtRank = rect.Transform.Find("Rank")!.SceneObject.GetComponent<UiLabel>();
        Assert.Same(text, bar.txtValue);
        bar.Rank = -1;
        bar.Value = 0f;
        // Ending on a negative value leaves the value text disabled, which the first test relies
        // on.
        bar.Value = -1f;
        return bar;
    }
}
