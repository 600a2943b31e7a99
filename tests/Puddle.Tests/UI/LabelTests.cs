/*
 * Checks how labels measure, parse and draw their text with a real layouter. The layouter is
 * static state shared by all labels, so the constructor installs it before any label exists and
 * Dispose takes it out again for the tests that follow.
 */
using System.Numerics;
using Puddle.Text;
using Puddle.UI;
using Puddle.UI.Graphics;
using Puddle.UI.Layout;

namespace Puddle.Tests.UI;

public sealed class LabelTests : IDisposable
{
    private readonly UiTestKit m_kit = new();

    public LabelTests() => UiText.Layouter = UiFonts.Layouter;

    public void Dispose()
    {
        UiText.Layouter = null;
        m_kit.Dispose();
    }

    [Fact]
    public void A_fitted_label_takes_the_size_its_text_asks_for()
    {
        var label = Label("Title", "Level 12");
        var fitter = label.SceneObject.AddComponent<ContentFitter>();
        fitter.HorizontalFit = FitMode.PreferredSize;
        fitter.VerticalFit = FitMode.PreferredSize;

        m_kit.Frame();
        var one = label.Rect.Size;
        label.Text = "Level 12 complete";
        m_kit.Frame();

        // Bounds are loose because exact sizes depend on the font; only the growth in width and
        // the unchanged one-line height are pinned.
        Assert.True(one.X > 50f && one.Y > 20f, one.ToString());
        Assert.True(label.Rect.Width > one.X * 1.5f, $"{label.Rect.Width} after {one.X}");
        Assert.Equal(one.Y, label.Rect.Height, 1);
    }

    [Fact]
    public void A_plain_label_shows_a_players_tags_as_written_and_a_rich_one_reads_them()
    {
        var rich = Label("Rich", "<b>Bo</b>");
        var plain = Label("Plain", "<b>Bo</b>");
        plain.Mode = TextMode.Plain;

        // Read as tags, the markup leaves only "Bo", 2 characters; as plain text 3 + 2 + 4 = 9
        // show.
        Assert.Equal(2, rich.Layout!.Characters.Count(c => c.IsVisible));
        Assert.Equal(9, plain.Layout!.Characters.Count(c => c.IsVisible));
    }

    [Fact]
    public void Label_glyphs_are_drawn_from_the_atlas_inside_the_rect()
    {
        var label = Label("Coins", "1,250");
        m_kit.Frame();

        var item = m_kit.Module.DrawList.Single(i => i.Graphic == label);
        Assert.NotEmpty(item.Segments);
        Assert.All(item.Segments, s => Assert.NotNull(s.Texture));
        Assert.All(item.Vertices, v => Assert.InRange(v.Position.X, 540f - 200f, 540f + 200f));
        Assert.All(item.Vertices, v => Assert.InRange(v.Position.Y, 960f - 50f, 960f + 50f));
    }

    /// <summary>
    /// Gives a 400 x 100 label in the middle of the screen; a content fitter added later replaces
    /// that size.
    /// </summary>
    private UiLabel Label(string name, string text)
    {
        var rect = UiTestKit.Box(name, m_kit.Root, 540f, 960f, 400f, 100f);
        var label = rect.SceneObject.AddComponent<UiLabel>();
        label.Text = text;
        label.FontSize = 40f;
        return label;
    }
}
