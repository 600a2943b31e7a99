using Gloopvale.Config;
using Gloopvale.Localization;

namespace Gloopvale.Screens.Rewards;

/// <summary>The star chest's info: stars earned since the last chest, the stars that open the next and what it holds.</summary>
public partial class PopupStarChestInfo : ChestInfoPopup
{
    public const string EVENT_NAME = "star_chest";

    protected override string EventName => EVENT_NAME;

    protected override int MessageId => LocalizationCommon.Star_Chest_msg;

    protected override (RewardChestConfig? previous, RewardChestConfig? next) Chests() => Rewards.GetCurrentStarChests();

    protected override int Progress() => Player.data.GetTotalStars();
}
