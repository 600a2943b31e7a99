namespace Gloopvale.Screens.Rewards;

/// <summary>The home screen's star chest: fills with the stars earned toward the next chest and opens it once reached.</summary>
public partial class StarChestButton : ChestButton
{
    public const string EVENT_NAME = PopupStarChestInfo.EVENT_NAME;

    /// <summary>The info popup (a template until first opened, then the instance).</summary>
    public PopupStarChestInfo? m_popupStarChestInfo;

    /// <summary>From the star chest claimed last to the next (past the table the configuration makes one up).</summary>
    public override void Refresh()
    {
        var (previous, next) = RewardModel.DataConfig.GetNextStarChest(Highest(RewardModel.data.starChestsClaimed));
        ShowProgress(previous, next, PlayerModel.data.GetTotalStars());
    }

    public override void BtnShowPopup_Pressed() => ClaimOrInform(RewardModel.ClaimStarChest, ref m_popupStarChestInfo, EVENT_NAME);

    protected override void OnStart()
    {
        base.OnStart();
        Refresh();
    }
}
