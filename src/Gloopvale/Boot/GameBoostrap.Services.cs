using Cindrals.Runtime.SDKs;
using Gloopvale.Ads;
using Puddle;
using Puddle.Services;
using Puddle.Services.Ads;
using Vessik;

namespace Gloopvale.Boot;

/// <summary>The boot's steps that start attribution, the consent flow and the ads manager.</summary>
public sealed partial class GameBoostrap
{
    /// <summary>The attribution service's object: the boot writes its app token and starts it.</summary>
    [Serialized]
    private AttributionSdk? m_adjust;

    /// <summary>Sets the attribution object the boot writes and starts (the start-up scene's build).</summary>
    public void SetAttribution(AttributionSdk attribution) => m_adjust = attribution;

    private static IDsConfig.PlatformIds AndroidIds() => IDsConfig.Instance.GetPlatformIDs(IDsConfig.Platform.Android);

    /// <summary>Starts the ads manager with the identifier set; without one there are no ads this run.</summary>
    private static void StartAdsManager()
    {
        if (AdsManager.instance is not { } ads)
        {
            Debug.LogWarning("no ads manager is running: no ads this run");
            return;
        }

        ads.InitMaxSDK(AndroidIds());
    }

    private void InitAdjust()
    {
        if (m_adjust is null)
        {
            Debug.LogWarning("the start-up scene holds no attribution object: attribution is not started");
            return;
        }

        m_adjust.appToken = AndroidIds().adjustAppToken ?? "";
        m_adjust.StartSdk();
    }

    /// <summary>
    /// The consent flow, not awaited: an error at either step still starts the ads manager; without an error, the
    /// ads manager starts once the advertising library reports its start, and only when the consent allows ads.
    /// </summary>
    private static void InitAds()
    {
        if (ServiceSet.Current?.Consent is not { } consent)
        {
            Debug.LogWarning("no consent service is running: no ads this run");
            return;
        }

        consent.RequestInfoUpdate(updateError =>
        {
            if (updateError is not null)
            {
                LogConsentError("update", updateError);
                StartAdsManager();
                return;
            }

            consent.LoadAndShowFormIfRequired(formError =>
            {
                if (formError is not null)
                {
                    LogConsentError("form", formError);
                    StartAdsManager();
                }
                else if (consent.CanRequestAds)
                {
                    consent.InitializeAdvertising(status =>
                    {
                        Debug.Log("Advertising started: " + status.Description);
                        StartAdsManager();
                    });
                }
                else
                {
                    Debug.Log("The consent does not allow ad requests: no ads this run");
                }
            });
        });
    }

    private static void LogConsentError(string step, ConsentError error) =>
        Debug.LogWarning($"Consent {step} failed ({error.Code}): {error.Message}; the ads start all the same");
}
