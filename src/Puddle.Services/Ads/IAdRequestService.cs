namespace Puddle.Services.Ads;

/// <summary>
/// The advertising library that loads each advert by request (the one whose consent form <see cref="IConsentService"/>
/// runs): start it, load an interstitial or a rewarded advert as an object of its own, or make a banner view. Every
/// answer arrives on a later frame, on the main loop.
/// </summary>
public interface IAdRequestService
{
    void Initialize(Action<AdvertisingStatus> done);

    /// <summary>Loads an advert of <paramref name="format"/> (interstitial or rewarded): the advert, or none and the error.</summary>
    void Load(AdFormat format, string unitId, Action<IFullScreenAd?, AdError?> done);

    IBannerView CreateBannerView(string unitId, BannerPosition position);
}
