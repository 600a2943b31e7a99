using Gloopvale.Ads;
using Gloopvale.Config;
using Gloopvale.Data;
using Gloopvale.Screens.Menu;
using Orvane;
using Vessik.UI;

namespace Gloopvale.Screens.Shop;

/// <summary>The free reward for watching an advert: one drawn by weight, shown in the gift chest.</summary>
public partial class ShopItemAdBonus : ShopItemUI
{
    public JustButton? m_btnBuy;

    public RewardModel? m_rewardModel;

    /// <summary>Asks for an advert; once it is watched out a free reward is drawn, granted and shown. No advert, nothing.</summary>
    public void BtnBuy_Pressed()
    {
        AdsManager.instance?.ShowRewardVideo(() =>
        {
            if (DataConfigCollection.Instance.GetRandomFreeReward() is not { } free)
            {
                return;
            }

            var granted = (m_rewardModel ?? SaveDataCollection.Instance.reward).ClaimRewards("ad_reward", [new RewardConfig { rwType = free.rwType, rwId = free.rwId, rwValue = free.rwValue }]);
            MenuUI.Instance?.ShowPopupRewardGift(granted, false);
        }, AdConstants.RW_FreeCoin);
    }

    protected override void OnStart()
    {
        m_btnBuy?.Clicked.AddListener(BtnBuy_Pressed);
        if (!ABTestManager.AdRewardEnabled)
        {
            SceneObject.SetActive(false);
        }
    }
}
