namespace Gloopvale.Config;

/// <summary>
/// A reward list held as parallel arrays of types, ids and values; <see cref="rwIds"/> may stay empty when no reward
/// needs an id, otherwise it is as long as <see cref="rwTypes"/>.
/// </summary>
public class RewardsConfig
{
    public IDs.RwType[] rwTypes = [];
    public int[] rwIds = [];
    public int[] rwValues = [];

    /// <summary>A new reward per entry of <see cref="rwTypes"/>, in order; ids are 0 when <see cref="rwIds"/> is empty.</summary>
    public RewardConfig[] GetRewards()
    {
        var rewards = new RewardConfig[rwTypes.Length];
        for (var i = 0; i < rewards.Length; i++)
        {
            var id = rwIds.Length == 0 ? 0 : rwIds[i];
            rewards[i] = new RewardConfig(rwTypes[i], id, rwValues[i]);
        }

        return rewards;
    }
}
