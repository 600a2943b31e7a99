using Puddle.Services.Common;

namespace Puddle.Services.Ads;

/// <summary>Consent on the desktop: granted, answered on a later frame.</summary>
public sealed class GrantedConsent : IConsentService
{
    public bool CanRequestAds { get; private set; }

    public void Gather(Action<bool> done) => Later.Call(() =>
    {
        CanRequestAds = true;
        done(true);
    });
}
