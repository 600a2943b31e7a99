using Gloopvale.Config;
using Gloopvale.Localization;

namespace Gloopvale.Screens.Rewards;

/// <summary>The level chest's info: levels completed since the last chest, the level that opens the next and what it holds.</summary>
public partial class PopupLevelChestInfo : ChestInfoPopup
{
    public const string EVENT_NAME = "level_chest";

    protected override string EventName => EVENT_NAME;

    protected override int MessageId => LocalizationCommon.Level_Chest_msg;

    protected override (RewardChestConfig? previous, RewardChestConfig? next) Chests() => Rewards.GetCurrentLevelChests();

    protected override int Progress() => Player.data.stage;
}
