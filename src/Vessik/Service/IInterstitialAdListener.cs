/*
 * Receives an interstitial's events: set-up and load results carry no placement, while show,
 * click, payment and completion name theirs.
 */
namespace Vessik.Service;

/// <summary>Follows a provider's interstitial adverts.</summary>
public interface IInterstitialAdListener
{
    void OnInterstitialInit();

    void OnInterstitialLoaded();

    void OnInterstitialLoadFailed();

    void OnInterstitialCompleted(string placement);

    void OnInterstitialClick(string placement);

    void OnInterstitialShow(bool success, string placement);

    void OnInterstitialPaid(string placement);
}
