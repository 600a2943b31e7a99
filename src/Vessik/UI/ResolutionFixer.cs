using System.Globalization;
using Puddle.Scenes;
using Puddle.UI;

namespace Vessik.UI;

/// <summary>Picks the canvas scaler's match mode: shrink on displays no wider than the standard shape, expand on wider ones.</summary>
public class ResolutionFixer : Component
{
    public UiScaler? canvasScaler;

    public int screenWithStandard = 1920;

    public int screenHeightStandard = 1080;

    public void Fix()
    {
        var a = UiScreen.Width / UiScreen.Height;
        var s = screenHeightStandard != 0 ? screenWithStandard / (float)screenHeightStandard : 0f;
        if (canvasScaler is not null)
        {
            canvasScaler.Match = a <= s ? ScreenMatch.Shrink : ScreenMatch.Expand;
        }

        Debug.Log(string.Format(CultureInfo.InvariantCulture, "Resolution: {0}/{1}", a, s));
    }

    protected override void OnEnable() => Fix();
}
