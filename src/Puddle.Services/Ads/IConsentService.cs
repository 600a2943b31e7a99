namespace Puddle.Services.Ads;

/// <summary>The advertising consent flow: asks the user when needed and says whether adverts may be requested.</summary>
public interface IConsentService
{
    /// <summary>Runs the flow; <paramref name="done"/> gets whether adverts may be requested, on a later frame.</summary>
    void Gather(Action<bool> done);

    bool CanRequestAds { get; }
}
