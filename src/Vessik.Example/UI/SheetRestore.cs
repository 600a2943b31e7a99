using Puddle.Scenes;
using Vessik.UI;

namespace Vessik.Example.UI;

/// <summary>Ends a simulated display and clears the banner offsets when the sheet goes, so later screens see the real ones.</summary>
public sealed class SheetRestore : Component
{
    public IDisposable? display;

    protected override void OnDestroy() => Restore();

    protected override void OnQuit() => Restore();

    private void Restore()
    {
        display?.Dispose();
        display = null;
        ScreenSafeArea.SetBottomOffsetForBannerAd(0f);
        ScreenSafeArea.SetTopOffsetForBannerAd(0f);
    }
}
