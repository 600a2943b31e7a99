/*
 * Runs the boot with a scripted consent flow and checks, for each mix of errors and answers,
 * whether the ads manager starts and how often each consent step ran.
 */
using Gloopvale.Ads;
using Gloopvale.Boot;
using Puddle.Services.Ads;

namespace Gloopvale.Tests.Boot;

/// <summary>The consent flow the boot runs before the save: which answers start the ads manager.</summary>
public sealed class ConsentStartTests
{
    /// <summary>
    /// After an error the answer no longer matters: the fourth row starts the ads although they are
    /// not allowed.
    /// </summary>
    public static TheoryData<bool, bool, bool, bool, int> Cases => new()
    {
        // update error, form error, ads allowed -> ads started, advertising library starts
        { false, false, true, true, 1 },
        { true, false, true, true, 0 },
        { false, true, true, true, 0 },
        { true, false, false, true, 0 },
        { false, false, false, false, 0 },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void An_error_at_either_step_starts_the_ads_and_a_refusal_starts_none(bool updateFails, bool formFails, bool allowed, bool started, int libraryStarts)
    {
        var consent = new LocalConsent
        {
            UpdateError = updateFails ? new ConsentError(2, "no network") : null,
            FormError = formFails ? new ConsentError(5, "form unavailable") : null,
            AllowsAds = allowed,
        };
        using var run = new BootRun(consent: consent);
        run.RunUntil(GameBoostrap.InitState.Finished);
        run.Host.Advance(5);

        // The ad unit id serves as the sign of a started manager; it is empty otherwise.
        Assert.Equal(started ? "local-interstitial-android" : "", AdsManager.instance!.InterstitialAdUnitId);
        Assert.Equal(1, consent.Updates);
        // An update error ends the flow before the form.
        Assert.Equal(updateFails ? 0 : 1, consent.Forms);
        // The library itself starts only when both steps succeed and ads are allowed.
        Assert.Equal(libraryStarts, consent.Starts);
    }
}
