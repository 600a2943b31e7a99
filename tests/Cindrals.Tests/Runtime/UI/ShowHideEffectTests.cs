/*
 * Plays the UI show and hide effects on a headless engine and checks position, scale, alpha and
 * active state at chosen moments. Element builds an inactive rectangle resting at (100, 50), adds
 * and sets up an effect, then activates it, which starts the show. The tests step the clock with
 * AdvanceSeconds and read the values between steps. Mid-animation values are checked as ranges,
 * end values exactly.
 */
using System.Numerics;
using Cindrals.Runtime.UI;
using Puddle.Testing;
using Puddle.Timing;
using Puddle.UI;

namespace Cindrals.Tests.Runtime.UI;

public sealed class ShowHideEffectTests : IDisposable
{
    private readonly HeadlessHost m_host = HeadlessHost.Start();
    /// <summary>
    /// Field initialisers run in textual order, so the engine is up before the canvas is made.
    /// </summary>
    private readonly UiCanvas m_canvas = UiCanvas.CreateRoot("Canvas");

    [Fact]
    public void A_side_slide_shown_again_mid_slide_starts_from_where_it_stands_and_ends_at_rest()
    {
        var (rect, effect) = Element<UIAppearFromSide>(e => e.deltaX = 1000f);
        // The start is the rest position plus deltaX: 100 + 1000 = 1100.
        Assert.Equal(1100f, rect.AnchoredPosition.X);

        m_host.AdvanceSeconds(0.25);
        var midway = rect.AnchoredPosition.X;
        Assert.InRange(midway, 101f, 1099f);

        effect.ShowEffect();
        // The new slide is offset from the current place, not from rest: if midway were 600, it
        // would start at 1600.
        Assert.Equal(midway + 1000f, rect.AnchoredPosition.X, 0.01f);

        m_host.AdvanceSeconds(0.6);
        // The end is still the original rest position, so the restart must not have taken midway
        // as the new rest.
        Assert.Equal(new Vector2(100f, 50f), rect.AnchoredPosition);
        Assert.Equal(1f, rect.SceneObject.GetComponent<UiGroup>()!.Alpha);
    }

    [Fact]
    public void Closing_slides_out_to_the_left_then_deactivates_and_the_next_show_starts_from_rest_again()
    {
        var (rect, effect) = Element<UIAppearFromSide>(e => e.deltaX = 400f);
        m_host.AdvanceSeconds(0.6);

        // The argument is a delay: after 0.15 s the element has not moved, and by 0.45 s it is on
        // its way to 100 - 400 = -300.
        effect.Close(0.2f);
        m_host.AdvanceSeconds(0.15);
        Assert.Equal(100f, rect.AnchoredPosition.X);
        m_host.AdvanceSeconds(0.3);
        Assert.InRange(rect.AnchoredPosition.X, -300f, 99f);
        m_host.AdvanceSeconds(0.4);
        Assert.False(rect.SceneObject.ActiveSelf);
        // Once deactivated, the element is back at rest. Were it left at -300, the next show would
        // begin at 100, not at 500.
        Assert.Equal(new Vector2(100f, 50f), rect.AnchoredPosition);

        rect.SceneObject.SetActive(true);
        Assert.Equal(500f, rect.AnchoredPosition.X);
        Assert.Equal(0f, rect.SceneObject.GetComponent<UiGroup>()!.Alpha);
    }

    [Fact]
    public void Close_on_an_inactive_element_still_hides_and_leaves_it_inactive()
    {
        var (rect, effect) = Element<UIFadeUp>(e => e.duration = 0.4f);
        var group = rect.SceneObject.GetComponent<UiGroup>()!;
        m_host.AdvanceSeconds(0.5);
        Assert.Equal(1f, group.Alpha);

        rect.SceneObject.SetActive(false);
        // The fade has to run although the object is inactive: alpha is partway after 0.2 s and 0
        // after 0.5 s.
        effect.Close();
        m_host.AdvanceSeconds(0.2);
        Assert.InRange(group.Alpha, 0.01f, 0.99f);
        m_host.AdvanceSeconds(0.3);
        Assert.Equal(0f, group.Alpha);
        Assert.False(rect.SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_zoom_starts_its_own_hide_at_once_while_its_children_wait_for_the_delay()
    {
        var (child, childEffect) = Element<UIFadeUp>(e => e.duration = 0.2f);
        var (rect, zoom) = Element<UIZoom>(e =>
        {
            e.useFade = true;
            e.duration = 0.4f;
            e.closeDuration = 0.4f;
        });
        // The two elements are siblings under the canvas; this list is what makes the zoom close
        // the child too.
        zoom.childEffects.Add(childEffect);
        var group = rect.SceneObject.GetComponent<UiGroup>()!;
        m_host.AdvanceSeconds(0.5);
        Assert.Equal(Vector3.One, rect.LocalScale);

        // False keeps the object active after the hide, and 0.6 s is the delay for the children.
        // At 0.2 s the zoom is partway through its own 0.4 s hide while the child is still opaque;
        // at 1 s both are done.
        zoom.Close(false, 0.6f);
        m_host.AdvanceSeconds(0.2);
        Assert.InRange(rect.LocalScale.X, 0.01f, 0.99f);
        Assert.InRange(group.Alpha, 0.01f, 0.99f);
        Assert.Equal(1f, child.SceneObject.GetComponent<UiGroup>()!.Alpha);

        m_host.AdvanceSeconds(0.8);
        Assert.Equal(Vector3.Zero, rect.LocalScale);
        Assert.Equal(0f, child.SceneObject.GetComponent<UiGroup>()!.Alpha);
        Assert.True(rect.SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_zoom_with_fade_starts_transparent_at_its_start_scale()
    {
        var (rect, _) = Element<UIZoom>(e =>
        {
            e.useFade = true;
            e.startScale = new Vector3(0.5f);
        });

        // Read before any frame runs, so the start values must be applied on activation, without a
        // flash at full size.
        Assert.Equal(new Vector3(0.5f), rect.LocalScale);
        Assert.Equal(0f, rect.SceneObject.GetComponent<UiGroup>()!.Alpha);
    }

    [Fact]
    public void An_unscaled_effect_plays_on_at_time_scale_zero()
    {
        GameTime.TimeScale = 0f;
        var (rect, _) = Element<UIAppearFromSide>(e => e.deltaTimeIndependent = true);
        m_host.AdvanceSeconds(0.6);
        Assert.Equal(100f, rect.AnchoredPosition.X);
    }

    public void Dispose()
    {
        // The time scale is static, so the zero set by one test would otherwise stay for later
        // ones.
        GameTime.TimeScale = 1f;
        m_host.Dispose();
    }

    // An inactive element at (100, 50) gets its effect, set up, then is switched on: the show plays.
    private (UiRect Rect, T Effect) Element<T>(Action<T> setUp)
        where T : UIEffect, new()
    {
        var rect = UiRect.Create(typeof(T).Name, m_canvas.Rect)
            .Place(Vector2.Zero, Vector2.Zero, new Vector2(0.5f), new Vector2(100f, 50f), new Vector2(200f, 100f));
        // Deactivated before the effect is added, so the show cannot start with default settings
        // before setUp has run.
        rect.SceneObject.SetActive(false);
        var effect = rect.SceneObject.AddComponent<T>();
        setUp(effect);
        rect.SceneObject.SetActive(true);
        return (rect, effect);
    }
}
