using Gloopvale.Config;
using Gloopvale.Data;
using Gloopvale.Screens.Menu;
using Puddle.Scenes;
using Puddle.Timing;
using Vessik;
using Vessik.UI;

namespace Gloopvale.Screens.Shop;

/// <summary>
/// A special offer's button on the Main page: opens its offer popup, and hides for good once the offer was bought
/// or what it holds is already owned.
/// </summary>
public partial class SpecialOfferButton : Component
{
    /// <summary>The offer's shop item.</summary>
    public int shopItemId;
    public JustButton? m_btnOpen;

    /// <summary>The offer popup, loaded once when first opened.</summary>
    public AssetBundleWrap<PanelController> m_popupSpecialOffer = new();

    public PlayerModel? m_playerModel;

    private PlayerData Player => (m_playerModel ?? SaveDataCollection.Instance.player).data;

    /// <summary>
    /// Hides the button when the offer was bought, or holds a skin already owned, or no-ads while the player has it.
    /// It never shows the button.
    /// </summary>
    public void Validate()
    {
        if (DataConfigCollection.Instance.GetShopItem(shopItemId) is not { } item)
        {
            return;
        }

        if (Player.iapIdsBought.Contains(item.id))
        {
            SceneObject.SetActive(false);
            return;
        }

        var skins = DataConfigCollection.Instance.skins;
        foreach (var reward in item.GetRewards())
        {
            var owned = reward.rwType switch
            {
                IDs.RwType.r_Skin => Array.Find(skins, s => s.id == reward.rwId) is { } skin && Player.unlockedSkins.Contains(skin.idString),
                IDs.RwType.r_NoAds => Player.noAds,
                _ => false,
            };
            if (owned)
            {
                SceneObject.SetActive(false);
                return;
            }
        }
    }

    /// <summary>Opens the offer's popup through the menu.</summary>
    public void BtnOpen_Pressed() => MenuUI.Instance?.ShowPopupSpecialOffer(m_popupSpecialOffer).Forget();

    protected override void OnStart()
    {
        Validate();
        EventDispatcher.AddListener<ShopPurchaseEvent>(OnPurchased);
        m_btnOpen?.Clicked.AddListener(BtnOpen_Pressed);
    }

    // The Main page shows the button from the offer's level on: it hides again at once when the offer is done with.
    protected override void OnEnable() => Validate();

    protected override void OnDestroy() => EventDispatcher.RemoveListener<ShopPurchaseEvent>(OnPurchased);

    private void OnPurchased(ShopPurchaseEvent e) => Validate();
}
