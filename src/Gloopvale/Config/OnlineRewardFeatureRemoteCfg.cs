namespace Gloopvale.Config;

/// <summary>The online rewards: the window and the waits after an ad-paid and after the free claim, in seconds.</summary>
public class OnlineRewardFeatureRemoteCfg : FeatureRemoteCfg
{
    public int countdown;
    public int countdownAd;
    public int countdownFree;
}
