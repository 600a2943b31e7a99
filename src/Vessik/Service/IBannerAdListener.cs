/*
 * Receives a banner's set-up, load, click, payment and display events; only display carries a
 * success flag.
 */
namespace Vessik.Service;

/// <summary>Follows a provider's banner.</summary>
public interface IBannerAdListener
{
    void OnBannerInit();

    void OnBannerLoaded();

    void OnBannerLoadFailed();

    void OnBannerClicked();

    void OnBannerPaid();

    void OnBannerDisplayed(bool success);
}
