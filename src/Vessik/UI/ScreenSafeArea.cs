using System.Collections;
using System.Globalization;
using System.Numerics;
using Puddle.Logging;
using Puddle.Scenes;
using Puddle.UI;

namespace Vessik.UI;

/// <summary>
/// Fits chosen rects of a canvas to the display's safe area and shrinks the canvas's rect by a bottom banner's
/// height (the safe rects by a top banner's). The banner heights, in screen units, are shared by every instance.
/// </summary>
public class ScreenSafeArea : Component
{
    /// <summary>Every instance that has started; destroyed ones are skipped, never pruned.</summary>
    public static readonly List<ScreenSafeArea> screenSafeAreas = [];

    /// <summary>The height a top banner takes, in screen units.</summary>
    public static float topBannerOffset;

    /// <summary>The height a bottom banner takes, in screen units.</summary>
    public static float bottomBannerOffset;

    /// <summary>The canvas whose rect is shrunk for the bottom banner (a nested canvas stretched over the root).</summary>
    public UiCanvas? canvas;

    /// <summary>The rects fitted to the safe area.</summary>
    public UiRect[] safeRects = [];

    /// <summary>The fitted rects reach the top of the screen.</summary>
    public bool fullTop;

    /// <summary>The fitted rects reach the bottom of the screen.</summary>
    public bool fullBottom;

    /// <summary>Raised after either banner offset changed.</summary>
    public static event Action? OnOffsetChanged;

    /// <summary>Stores the top banner's height (only its part beyond the unsafe band unless placed in the safe area) and refits.</summary>
    public static void SetTopOffsetForBannerAd(float height, bool pPlaceInSafeArea = true)
    {
        topBannerOffset = Counted(height, pPlaceInSafeArea);
        Refit();
    }

    /// <summary>Stores the bottom banner's height (only its part beyond the unsafe band unless placed in the safe area) and refits.</summary>
    public static void SetBottomOffsetForBannerAd(float height, bool pPlaceInSafeArea = true)
    {
        bottomBannerOffset = Counted(height, pPlaceInSafeArea);
        Refit();
    }

    public static void TestTopOffsetForBannerAd(int height) => SetTopOffsetForBannerAd(height);

    public static void TestBottomOffsetForBannerAd(int height) => SetBottomOffsetForBannerAd(height);

    /// <summary>Fits this instance now.</summary>
    public void CheckSafeArea()
    {
        var safe = UiScreen.SafeArea;
        var h = fullTop ? UiScreen.Height - safe.Y : safe.Height - topBannerOffset;
        var b = safe.Y;
        if (fullBottom)
        {
            b = 0f;
            h += safe.Y;
        }

        if (canvas is null)
        {
            return;
        }

        // A rect stretched over the screen keeps its width, loses the banner's height and moves up by half of it.
        var rect = canvas.Rect;
        rect.SizeDelta = rect.SizeDelta with { Y = -bottomBannerOffset };
        rect.AnchoredPosition = rect.AnchoredPosition with { Y = bottomBannerOffset * 0.5f };

        var pixels = canvas.PixelRect;
        if (pixels.Width <= 0f || pixels.Height <= 0f)
        {
            return;
        }

        // Measured from the canvas's own corner and kept on the canvas: a canvas lifted over a bottom banner
        // would otherwise carry its safe rects up past the notch by the banner's height.
        var min = Vector2.Clamp(new Vector2((safe.X - pixels.X) / pixels.Width, (b - pixels.Y) / pixels.Height), Vector2.Zero, Vector2.One);
        var max = Vector2.Clamp(new Vector2((safe.X + safe.Width - pixels.X) / pixels.Width, (b + h - pixels.Y) / pixels.Height), Vector2.Zero, Vector2.One);
        foreach (var safeRect in safeRects)
        {
            if (safeRect.IsAlive())
            {
                safeRect.AnchorMin = min;
                safeRect.AnchorMax = max;
            }
        }
    }

    public void Validate() => CheckSafeArea();

    /// <summary>Fits now and once more on the next frame, when the layout has settled.</summary>
    public IEnumerator IEValidate()
    {
        CheckSafeArea();
        yield return null;
        CheckSafeArea();
    }

    /// <summary>Writes the screen and safe-area figures to the engine's log.</summary>
    public void Log()
    {
        var size = UiScreen.Size;
        var safe = UiScreen.SafeArea;
        var c = CultureInfo.InvariantCulture;
        Puddle.Logging.Log.Info(string.Format(c, "Screen size: (width:{0}, height:{1})", size.X, size.Y)
            + string.Format(c, "\nSafe area: {0}", safe)
            + string.Format(c, "\nOffset Top: (width:{0}, height:{1})", (size.X - safe.Width - safe.X) * 0.5f, (size.Y - safe.Height - safe.Y) * 0.5f)
            + string.Format(c, "\nOffset Bottom: (width:{0}, height:{1})", safe.X * -0.5f, safe.Y * -0.5f));
    }

    protected override void OnStart() => screenSafeAreas.Add(this);

    protected override void OnEnable() => CheckSafeArea();

    // Only the part of a banner beyond the unsafe band counts unless it is placed inside the safe area.
    private static float Counted(float height, bool placeInSafeArea)
    {
        if (placeInSafeArea)
        {
            return height;
        }

        var band = UiScreen.Height - UiScreen.SafeArea.Height;
        return height <= band ? 0f : height - band;
    }

    private static void Refit()
    {
        foreach (var area in screenSafeAreas)
        {
            if (area.IsAlive() && area.SceneObject.ActiveInHierarchy)
            {
                area.StartRoutine(area.IEValidate());
            }
        }

        OnOffsetChanged?.Invoke();
    }
}
