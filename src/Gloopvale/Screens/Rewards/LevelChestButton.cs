namespace Gloopvale.Screens.Rewards;

/// <summary>The home screen's level chest: fills level by level toward the next chest and opens it once reached.</summary>
public partial class LevelChestButton : ChestButton
{
    public const string EVENT_NAME = PopupLevelChestInfo.EVENT_NAME;

    /// <summary>The info popup opened last (a template until first opened).</summary>
    public PopupLevelChestInfo? m_popupLevelChestInfo;

    public override void Refresh()
    {
        var (reached, next) = RewardModel.DataConfig.GetNextLevelChest(Highest(RewardModel.data.levelChestsClaimed));
        ShowProgress(reached, next, PlayerModel.data.stage);
    }

    public override void BtnShowPopup_Pressed() => ClaimOrInform(RewardModel.ClaimLevelChest, ref m_popupLevelChestInfo, EVENT_NAME);

    protected override void OnStart()
    {
        base.OnStart();
        Refresh();
    }
}
