/*
 * Checks how safe rects and canvases adapt to a display with unsafe bands and to banner heights.
 * The constructor simulates the display before Build creates a nested canvas with one stretched
 * safe rect and a ScreenSafeArea over both. Banner offsets and the list of instances are static,
 * so they outlive a test object; they are reset on the way in and cleared on the way out. Tests
 * change a banner or a flag, refit through the setter, CheckSafeArea or an enable, and read the
 * rects.
 */
using System.Numerics;
using Puddle.Maths;
using Puddle.UI;
using Vessik.UI;

namespace Vessik.Tests.UI;

/// <summary>Safe rects fit the display's safe area and the canvas makes room for a banner.</summary>
public sealed class SafeAreaTests : IDisposable
{
    private readonly UiStage m_stage = new();
    private readonly IDisposable m_display;

    public SafeAreaTests()
    {
        // A notched phone: 2400 high, 2300 of it safe, 60 at the bottom.
        m_display = UiScreen.Simulate(new Vector2(1080f, 2400f), new Rect(0f, 60f, 1080f, 2300f));
        ScreenSafeArea.topBannerOffset = 0f;
        ScreenSafeArea.bottomBannerOffset = 0f;
    }

    public void Dispose()
    {
        // Offsets left set here would carry over into whichever test next builds a safe area in
        // this process.
        ScreenSafeArea.topBannerOffset = 0f;
        ScreenSafeArea.bottomBannerOffset = 0f;
        ScreenSafeArea.screenSafeAreas.Clear();
        m_display.Dispose();
        m_stage.Dispose();
    }

    [Fact]
    public void A_bottom_banner_shrinks_the_canvas_by_its_height_and_lifts_it_by_half_and_clearing_it_puts_it_back()
    {
        var (area, canvas, _) = Build();
        m_stage.Frame();
        ScreenSafeArea.SetBottomOffsetForBannerAd(158f);
        // Shrinking a centred, stretched rect by 158 takes 79 off each end. Lifting it by 79
        // restores the top edge and leaves the whole 158 free at the bottom.
        Assert.Equal(new Vector2(0f, -158f), canvas.Rect.SizeDelta);
        Assert.Equal(new Vector2(0f, 79f), canvas.Rect.AnchoredPosition);

        ScreenSafeArea.SetBottomOffsetForBannerAd(0f);
        Assert.Equal(Vector2.Zero, canvas.Rect.SizeDelta);
        Assert.Equal(Vector2.Zero, canvas.Rect.AnchoredPosition);
        // Build never adds the area to this list, so finding it there shows that the component
        // registers itself.
        Assert.Contains(area, ScreenSafeArea.screenSafeAreas);
    }

    /// <summary>
    /// The display is 2400 high with 2300 safe, so the unsafe bands total 60 + 40 = 100. A banner
    /// of 150 counts as 50 and one of 100 as nothing, for both edges alike; inside the safe area
    /// the full height is stored.
    /// </summary>
    [Theory]
    [InlineData(100f, false, 0f)]
    [InlineData(150f, false, 50f)]
    [InlineData(150f, true, 150f)]
    public void A_banner_outside_the_safe_area_counts_only_beyond_the_unsafe_band(float height, bool inSafeArea, float stored)
    {
        ScreenSafeArea.SetBottomOffsetForBannerAd(height, inSafeArea);
        Assert.Equal(stored, ScreenSafeArea.bottomBannerOffset);
        ScreenSafeArea.SetTopOffsetForBannerAd(height, inSafeArea);
        Assert.Equal(stored, ScreenSafeArea.topBannerOffset);
    }

    [Fact]
    public void Safe_rects_take_the_safe_area_as_anchors_and_both_full_flags_span_the_display()
    {
        var (area, _, safe) = Build();
        m_stage.Frame();
        area.CheckSafeArea();
        // Anchors are fractions of the display height: the safe area runs from 60 to 60 + 2300 =
        // 2360 of 2400.
        Assert.Equal(new Vector2(0f, 60f / 2400f), safe.AnchorMin);
        Assert.Equal(new Vector2(1f, 2360f / 2400f), safe.AnchorMax);

        area.fullTop = true;
        area.fullBottom = true;
        area.CheckSafeArea();
        Assert.Equal(Vector2.Zero, safe.AnchorMin);
        Assert.Equal(Vector2.One, safe.AnchorMax);
    }

    [Fact]
    public void Under_a_bottom_banner_the_safe_rect_sits_on_the_banner_and_still_stops_below_the_notch()
    {
        var (area, canvas, safe) = Build();
        m_stage.Frame();
        ScreenSafeArea.SetBottomOffsetForBannerAd(158f);
        m_stage.Frame();
        area.CheckSafeArea();
        m_stage.Frame();
        Span<Vector3> corners = stackalloc Vector3[4];
        safe.GetWorldCorners(corners);
        var (bottom, top) = (UiSpace.WorldToScreenPoint(null, corners[0]).Y, UiSpace.WorldToScreenPoint(null, corners[1]).Y);
        // The banner already covers the 60-unit bottom band, so the rect starts at 158 and not at
        // 218. The top keeps the 2360 it has without a banner.
        Assert.Equal(2360f, top, 1);
        Assert.Equal(158f, bottom, 1);
    }

    [Fact]
    public void An_inactive_instance_is_not_refitted_by_a_banner_but_is_fitted_on_its_next_enable()
    {
        var (area, canvas, _) = Build();
        m_stage.Frame();
        area.SceneObject.SetActive(false);
        ScreenSafeArea.SetBottomOffsetForBannerAd(158f);
        m_stage.Frame();
        // The setter passes over inactive instances, but the offset remains stored. Enabling the
        // object applies it at once, with no frame in between.
        Assert.Equal(Vector2.Zero, canvas.Rect.SizeDelta);

        area.SceneObject.SetActive(true);
        Assert.Equal(new Vector2(0f, -158f), canvas.Rect.SizeDelta);
    }

    [Fact]
    public void An_element_that_ignores_the_safe_area_grows_over_the_unsafe_band()
    {
        var rect = UiRect.Create("Backdrop", m_stage.Canvas).Place(Vector2.Zero, Vector2.One, new Vector2(0.5f), new Vector2(0f, 10f), new Vector2(0f, -20f));
        rect.SceneObject.AddComponent<IgnoreScreenSafe>();
        m_stage.Frame();
        // The height delta grows by both bands together, from -20 to 80, and the position rises by
        // half of that, from 10 to 60.
        Assert.Equal(new Vector2(0f, 60f), rect.AnchoredPosition);
        Assert.Equal(new Vector2(0f, 80f), rect.SizeDelta);
    }

    private (ScreenSafeArea Area, UiCanvas Canvas, UiRect Safe) Build()
    {
        var nested = UiRect.Create("Screen", m_stage.Canvas).Stretch();
        var canvas = nested.SceneObject.AddComponent<UiCanvas>();
        var safe = UiRect.Create("Safe", nested).Stretch();
        var area = nested.SceneObject.AddComponent<ScreenSafeArea>();
        area.canvas = canvas;
        area.safeRects = [safe];
        // The component was added before its canvas and rects were assigned, so the first fit is
        // requested by hand once they are in place.
        area.CheckSafeArea();
        return (area, canvas, safe);
    }
}
