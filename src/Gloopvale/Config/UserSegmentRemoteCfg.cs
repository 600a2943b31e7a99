namespace Gloopvale.Config;

/// <summary>The day thresholds beyond which a player moves to attribution group 1.</summary>
public class UserSegmentRemoteCfg
{
    /// <summary>For a player who has bought something: days without a purchase.</summary>
    public int iap_daysWithoutIAP = 2;

    /// <summary>For a player who never bought: days played.</summary>
    public int noiap_firstDaysWithoutIAP = 3;
}
