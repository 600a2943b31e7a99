using Gloopvale.Config;
using Puddle.UI;
using Vessik;
using Vessik.UI;

namespace Gloopvale.Screens.Messages;

/// <summary>The reward-list bubble: an icon and an amount per reward.</summary>
public sealed class RewardsInfoBox : InfoBox
{
    /// <summary>The reward views; the first marks their container and is the model of further ones.</summary>
    public List<ImageWithText> m_iwtRewards = [];

    /// <summary>Shows the rewards at the target, above it (<paramref name="upOrDown"/>) or below.</summary>
    public void Init(IReadOnlyList<RewardConfig> rewards, UiRect? target, bool upOrDown)
    {
        ArgumentNullException.ThrowIfNull(rewards);
        var parent = m_iwtRewards.Count > 0 ? m_iwtRewards[0].Transform.Parent : null;
        m_iwtRewards.Free();
        if (parent is not null)
        {
            foreach (var reward in rewards)
            {
                var view = m_iwtRewards.Obtain(parent);
                view.SceneObject.SetActive(true);
                view.SetSprite(AssetsCollection.Instance.GetRewardIcon(reward));
                view.text = AmountText(reward);
            }
        }

        Place(target, upOrDown);
        Enabled = true;
    }

    /// <summary>"x" and the amount in unit notation; a time for infinite lives.</summary>
    public static string AmountText(RewardConfig reward)
    {
        ArgumentNullException.ThrowIfNull(reward);
        return reward.rwType == IDs.RwType.r_InfLiveDuration
            ? TimeHelper.FormatDHMs(reward.rwValue, 2)
            : "x" + BigNumberHelper.ToKKKNumber(reward.rwValue, 3);
    }
}
