/*
 * Checks the text animator by what the label really draws: the tests step the headless engine,
 * then read the label's item from the UI module's draw list and count its quads or add up its
 * triangles. The label needs the static UiText.Layouter, which is set before each test and cleared
 * after it. A separate test covers how appearance specifications are parsed and registered.
 */
using Puddle.UI;
using Puddle.UI.Graphics;
using Puddle.UI.TextEffects;

namespace Puddle.Tests.UI;

public sealed class TextAnimatorTests : IDisposable
{
    private readonly UiTestKit m_kit = new();
    private readonly UiLabel m_label;

    public TextAnimatorTests()
    {
        // The layouter is static and shared by all labels, so it is set before the label gets its
        // text, and Dispose sets it back to null.
        UiText.Layouter = UiFonts.Layouter;
        m_label = UiTestKit.Box("Praise", m_kit.Root, 540f, 960f, 600f, 120f).SceneObject.AddComponent<UiLabel>();
        m_label.FontSize = 72f;
        m_label.Text = "Level Up!";
    }

    public void Dispose()
    {
        UiText.Layouter = null;
        m_kit.Dispose();
    }

    [Fact]
    public void Characters_appear_one_after_another_and_the_animator_reports_the_end()
    {
        var animator = m_label.SceneObject.AddComponent<UiTextAnimator>();
        animator.CharactersPerSecond = 10f;
        Assert.True(animator.AddAppearance("fade d=0.2"));
        var finished = 0;
        animator.Finished += () => finished++;

        // At 10 characters a second about two or three have begun after 0.25 s. The range allows
        // up to 4 because ShownCharacters advances one more frame itself.
        m_kit.Host.AdvanceSeconds(0.25);
        var early = ShownCharacters();
        m_kit.Host.AdvanceSeconds(0.5);
        var later = ShownCharacters();

        Assert.InRange(early, 2, 4);
        Assert.True(later > early, $"{later} after {early}");
        Assert.Equal(0, finished);

        // The ninth character begins before 1 s and fades for 0.2 s, so 2.25 s in total is well
        // past the end, while the 0.75 s checked above is before it.
        m_kit.Host.AdvanceSeconds(1.5);
        Assert.Equal(1, finished);
        Assert.False(animator.IsPlaying);
        Assert.Equal(m_label.Layout!.Characters.Count(c => c.IsVisible), ShownCharacters());
    }

    [Fact]
    public void Named_modifiers_reach_the_appearance_and_unknown_names_are_refused()
    {
        var grow = Assert.IsType<GrowAppearance>(TextAppearances.Create("grow a=1.4 d=0.6"));
        Assert.Equal(1.4f, grow.Overshoot);
        Assert.Equal(0.6f, grow.Duration);

        TextAppearances.Register("spin", () => new FadeAppearance());
        Assert.IsType<FadeAppearance>(TextAppearances.Create("spin"));
        // An unknown name and a value that is not a number both give null rather than an
        // appearance with defaults.
        Assert.Null(TextAppearances.Create("wobble"));
        Assert.Null(TextAppearances.Create("grow a=big"));
    }

    [Fact]
    public void A_growing_character_starts_at_its_middle()
    {
        var animator = m_label.SceneObject.AddComponent<UiTextAnimator>();
        animator.CharactersPerSecond = 0f;
        animator.AddAppearance("grow d=1");
        m_kit.Frame();
        var early = DrawnArea();

        animator.ShowAll();
        m_kit.Frame();
        var full = DrawnArea();

        // Area goes with the square of the scale, so staying below a hundredth means the glyphs
        // are drawn at less than a tenth of their full size.
        Assert.True(early < full * 0.01f, $"a frame in the glyphs cover {early} of {full}");
    }

    // Each shown character draws one face quad; this label has no outline or shadow, and its space draws nothing.
    private int ShownCharacters()
    {
        m_kit.Frame();
        var item = m_kit.Module.DrawList.SingleOrDefault(i => i.Graphic == m_label);
        return item is null ? 0 : item.Vertices.Count / 4;
    }

    private float DrawnArea()
    {
        var item = m_kit.Module.DrawList.Single(i => i.Graphic == m_label);
        var area = 0f;
        // Half the absolute cross product of two edges is a triangle's area, whichever way it
        // winds: (0,0), (2,0), (0,2) gives 4 * 0.5 = 2.
        for (var t = 0; t + 2 < item.Indices.Count; t += 3)
        {
            var a = item.Vertices[item.Indices[t]].Position;
            var b = item.Vertices[item.Indices[t + 1]].Position;
            var c = item.Vertices[item.Indices[t + 2]].Position;
            area += MathF.Abs(((b.X - a.X) * (c.Y - a.Y)) - ((c.X - a.X) * (b.Y - a.Y))) * 0.5f;
        }

        return area;
    }
}
