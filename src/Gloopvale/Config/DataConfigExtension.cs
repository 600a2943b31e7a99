namespace Gloopvale.Config;

/// <summary>Questions asked of reward lists.</summary>
public static class DataConfigExtension
{
    /// <summary>True when a reward gives more than coins, lives or infinite lives (boosters, power-ups, no-ads, skins).</summary>
    public static bool IsSpecialRewards(this IEnumerable<RewardConfig> rewards) =>
        rewards.Any(r => r.rwType is not (IDs.RwType.r_Currency or IDs.RwType.r_InfLiveDuration));
}
