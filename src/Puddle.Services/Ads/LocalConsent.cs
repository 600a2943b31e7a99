using Puddle.Services.Common;

namespace Puddle.Services.Ads;

/// <summary>
/// Consent on the desktop: no form is ever required and adverts may be requested; each step answers on a later
/// frame. A test forces any other outcome through the init properties.
/// </summary>
public sealed class LocalConsent : IConsentService
{
    private bool m_updated;

    /// <summary>The error the information update reports; none by default.</summary>
    public ConsentError? UpdateError { get; init; }

    /// <summary>The error the form step reports; none by default.</summary>
    public ConsentError? FormError { get; init; }

    /// <summary>Whether the gathered consent allows ad requests once the information is updated; true by default.</summary>
    public bool AllowsAds { get; init; } = true;

    /// <summary>What the advertising library reports when it starts.</summary>
    public AdvertisingStatus Status { get; init; } = new(true, "ready");

    /// <summary>Nothing is known before the first successful update.</summary>
    public bool CanRequestAds => m_updated && AllowsAds;

    /// <summary>How many times each step ran, for tests.</summary>
    public int Updates { get; private set; }

    public int Forms { get; private set; }

    public int Starts { get; private set; }

    public void RequestInfoUpdate(Action<ConsentError?> done)
    {
        ArgumentNullException.ThrowIfNull(done);
        Updates++;
        Later.Call(() =>
        {
            m_updated |= UpdateError is null;
            done(UpdateError);
        });
    }

    public void LoadAndShowFormIfRequired(Action<ConsentError?> done)
    {
        ArgumentNullException.ThrowIfNull(done);
        Forms++;
        Later.Call(() => done(FormError));
    }

    public void InitializeAdvertising(Action<AdvertisingStatus> done)
    {
        ArgumentNullException.ThrowIfNull(done);
        Starts++;
        Later.Call(() => done(Status));
    }
}
