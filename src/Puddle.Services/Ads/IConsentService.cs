namespace Puddle.Services.Ads;

/// <summary>
/// The advertising consent flow and the advertising library's start, as steps the game runs in turn: update the
/// consent information, show the form when one is required, then, when adverts may be requested, start the library.
/// Every answer arrives on a later frame, on the main loop.
/// </summary>
public interface IConsentService
{
    /// <summary>Asks for the latest consent information; <paramref name="done"/> gets the error, or null when it worked.</summary>
    void RequestInfoUpdate(Action<ConsentError?> done);

    /// <summary>Loads and shows the consent form when one is required; <paramref name="done"/> gets the error, or null.</summary>
    void LoadAndShowFormIfRequired(Action<ConsentError?> done);

    /// <summary>Whether the consent gathered so far allows adverts to be requested.</summary>
    bool CanRequestAds { get; }

    /// <summary>Starts the advertising library; <paramref name="done"/> gets the status it reports.</summary>
    void InitializeAdvertising(Action<AdvertisingStatus> done);
}
