namespace Puddle.Services.Ads;

/// <summary>
/// Draws the full-window advert card for <see cref="LocalAds"/>: the game supplies one built with its theme; tests
/// supply one that records. The card shows the seconds left and a close button once they reach 0.
/// </summary>
public interface IAdPresenter
{
    /// <summary>Opens the card; <paramref name="closePressed"/> is called when the player closes it.</summary>
    void Open(AdFormat format, string placement, Action closePressed);

    /// <summary>Shows the whole seconds left (3, 2, 1, then 0 when the close button appears).</summary>
    void SetSecondsLeft(int seconds);

    void Close();

    void SetBanner(bool visible, float height);
}
