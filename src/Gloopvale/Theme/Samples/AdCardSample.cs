using Gloopvale.Ads;
using Puddle.Services.Ads;

namespace Gloopvale.Theme.Samples;

/// <summary>The advert card as a player meets it: a rewarded advert at a placement, with the banner shown below.</summary>
public static class AdCardSample
{
    public const string PLACEMENT = "double_coins";

    /// <summary>Installs the theme of a content folder for the window, then opens a card showing <paramref name="secondsLeft"/>.</summary>
    public static AdCard Show(string contentFolder, int secondsLeft)
    {
        ThemeAssets.LoadForWindow(contentFolder).Install();
        return Build(secondsLeft);
    }

    /// <summary>Opens a card showing <paramref name="secondsLeft"/> (3 to 0); the theme must be installed.</summary>
    public static AdCard Build(int secondsLeft, AdFormat format = AdFormat.Rewarded)
    {
        var card = new AdCard();
        card.SetBanner(true, LocalAds.BannerCanvasHeight);
        card.Open(format, PLACEMENT, static () => { });
        card.SetSecondsLeft(secondsLeft);
        return card;
    }
}
