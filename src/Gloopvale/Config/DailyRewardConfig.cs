namespace Gloopvale.Config;

/// <summary>One day of the daily bonus: day 1 to 7 of group 1 (the first week) or 2 (every later week).</summary>
public class DailyRewardConfig : RewardsConfig
{
    public int id;
    public int day;
    public int group;
}
