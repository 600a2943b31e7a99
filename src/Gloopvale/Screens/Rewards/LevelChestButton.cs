/*
 * Shows the player's stage as a fill between the last claimed level chest and the next, and lets a
 * press claim a reached chest. Refresh recomputes the fill at start and after each successful
 * claim. A press tries the claim first, and its result picks the popup: rewards go to the chest
 * popup, null leads to the info popup.
 */
using System.Globalization;
using Gloopvale.Analytics;

namespace Gloopvale.Screens.Rewards;

/// <summary>The home screen's level chest: fills level by level toward the next chest and opens it once reached.</summary>
public partial class LevelChestButton : ChestButton
{
    public const string EVENT_NAME = PopupLevelChestInfo.EVENT_NAME;

    /// <summary>The info popup opened last (a template until first opened).</summary>
    public PopupLevelChestInfo? m_popupLevelChestInfo;

    public override void Refresh()
    {
        // Max throws on an empty list, so a player with no claims counts from 0.
        var claimed = RewardModel.data.levelChestsClaimed.Count == 0 ? 0 : RewardModel.data.levelChestsClaimed.Max();
        var (reached, next) = RewardModel.DataConfig.GetNextLevelChest(claimed);
        var fill = 0f;
        if (next is not null)
        {
            m_offset = reached?.point ?? 0;
            m_maxValue = next.point;
            m_value = PlayerModel.data.stage;
            // With chests at 10 and 20 and stage 14, this gives (14 - 10) / 10 = 0.4; the cast
            // keeps the fraction, and an empty span gives 0.
            fill = m_maxValue - m_offset > 0 ? (m_value - m_offset) / (float)(m_maxValue - m_offset) : 0f;
        }

        SetFillAmount(fill);
        ProcessingValue = 0;
    }

    public override void BtnShowPopup_Pressed()
    {
        if (Root is not { } root)
        {
            return;
        }

        var rewards = RewardModel.ClaimLevelChest(out var point);
        if (rewards is null)
        {
            root.PushPanelToTop(ref m_popupLevelChestInfo);
            return;
        }

        var chest = root.PushPanelToTop(ref m_popupRewardChest);
        chest?.Init(rewards, canX2: true);
        Refresh();
        Tracker.LogEvent(new Feature_LIVE_OPS
        {
            event_name = EVENT_NAME,
            action_type = Feature_LIVE_OPS.ACTION_TYPE._action,
            action_name = Feature_LIVE_OPS.ACTION_NAME._claim_reward,
            milestone = point.ToString(CultureInfo.InvariantCulture),
        });
    }

    protected override void OnStart()
    {
        base.OnStart();
        Refresh();
    }
}
