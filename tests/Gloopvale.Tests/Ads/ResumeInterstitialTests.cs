using Gloopvale.Ads;

namespace Gloopvale.Tests.Ads;

/// <summary>Coming back to the game from elsewhere may show an interstitial; coming back from the game's own ad never does.</summary>
public sealed class ResumeInterstitialTests
{
    [Theory]
    [InlineData(1, 1)] // the scenario allows interstitials at every position
    [InlineData(0, 0)] // only at a win: the resume asks as a loss
    public void A_resume_asks_for_one_as_a_loss_and_its_own_return_asks_for_no_other(int positionRule, int shown)
    {
        using var rig = new AdsRig();
        var abTests = ABTestManager.Create();
        var scenario = ABTestManager.UserAttributionConfig.Template();
        scenario.Blended.inter_position = scenario.Ads.inter_position = scenario.IAP.inter_position = positionRule;
        abTests.UserAttribution.Value = scenario;
        rig.Data.SetLevel(40);
        rig.Start();

        rig.Host.Suspend(30);
        rig.Host.AdvanceSeconds(6);

        Assert.Equal(shown, rig.Card.Opened);
        Assert.Equal(shown, rig.Player.interitialAdCount);
        Assert.Equal(shown, AdsRig.Records("inter", "_show").Count(r => (string?)r["placement"] == AdsManager.FA_PAUSE_GAME));
        Assert.False(rig.Manager.isAdsShowing);
    }
}
