using Gloopvale.Ads;
using Gloopvale.Analytics;
using Gloopvale.Data;
using Gloopvale.Screens.Pages;
using Gloopvale.Theme;
using Puddle.Channels;
using Puddle.Scenes;
using Vessik;
using Vessik.UI;

namespace Gloopvale.Screens.Skins;

/// <summary>
/// The Skin tab: every skin of the catalogue as a cell; touching one previews it on the menu's slime and shows the
/// one action that fits: select it, the stage that unlocks it, the ads still owed, or its coin or store price.
/// </summary>
public sealed partial class PageSkin : SnapScrollPage
{
    /// <summary>The rewarded advert placement of the watch-ads button.</summary>
    public const string AD_PLACEMENT = "RW_SkinUnlock";

    public PlayerModel? m_playerModel;
    public ScriptableEventScriptableObject? onSkinPreview;
    public ScriptableEventScriptableObject? onSkinSelected;
    public Transform? gridTransform;
    public Database? database;
    public JustButton? selectBtn;
    public JustButton? lockedBtn;
    public JustButton? watchAdsBtn;
    public JustButton? purchaseBtn;
    public EventChannel? onPurchaseSuccess;
    public List<SkinItem> m_skinItems = [];
    public Skin? m_previewingSkin;
    public SkinItem? m_previewingSkinItem;
    public SkinItem? m_selectedSkinItem;

    private PlayerModel Model => m_playerModel ?? SaveDataCollection.Instance.player;

    private Database? Catalogue => database ?? DataManager.Instance?.database;

    /// <summary>Previews the cell's skin and shows the action that fits it.</summary>
    public void PreviewSkin(SkinItem cell)
    {
        ArgumentNullException.ThrowIfNull(cell);
        m_previewingSkin = cell.skin;
        onSkinPreview?.Raise(m_previewingSkin);
        m_previewingSkinItem?.OnPreviewing(false);
        m_previewingSkinItem = cell;
        cell.OnPreviewing(true);

        foreach (var button in new[] { selectBtn, lockedBtn, watchAdsBtn, purchaseBtn })
        {
            button?.SceneObject.SetActive(false);
        }

        var data = Model.data;
        if (cell == m_selectedSkinItem)
        {
            ShowButton(selectBtn, false, "Selected");
            return;
        }

        if (cell.skin is not { } skin || skin.Config is not { } config)
        {
            return;
        }

        if (data.unlockedSkins.Contains(skin.skinID))
        {
            ShowButton(selectBtn, true, "Select");
            return;
        }

        if (data.stage < config.stageRequired)
        {
            ShowButton(lockedBtn, false, SkinItem.StageText(config.stageRequired));
            return;
        }

        if (config.adRequired > 0 && skin.adWatched < config.adRequired)
        {
            ShowButton(watchAdsBtn, true, SkinItem.AdsText(skin.adWatched, config.adRequired));
            return;
        }

        if (string.IsNullOrEmpty(config.packId))
        {
            ShowButton(purchaseBtn, data.hardCurrency >= config.coinCost, SkinItem.CoinText(config.coinCost));
        }
        else
        {
            ShowButton(purchaseBtn, true, SkinItem.StorePriceText(config.iapPrice));
        }
    }

    /// <summary>Makes the previewed skin the one in use.</summary>
    public void SelectSkin()
    {
        if (m_previewingSkin is null || m_previewingSkinItem is null)
        {
            return;
        }

        Model.SetSkin(m_previewingSkin.skinID);
        m_previewingSkinItem.OnSelected(true);
        if (m_selectedSkinItem != m_previewingSkinItem)
        {
            m_selectedSkinItem?.OnSelected(false);
        }

        m_selectedSkinItem = m_previewingSkinItem;
        selectBtn?.SetEnable(false);
        SetText(selectBtn, "Selected");
        onSkinSelected?.Raise(m_previewingSkin);
    }

    /// <summary>One rewarded ad toward the previewed skin; the last one owed unlocks and selects it.</summary>
    public void WatchAds()
    {
        if (m_previewingSkinItem is not { skin: { } skin } cell)
        {
            return;
        }

        AdsManager.instance?.ShowRewardVideo(() => OnAdWatched(cell, skin), AD_PLACEMENT);
    }

    /// <summary>Buys the previewed skin: for its coins, or from the store (which completes at once).</summary>
    public void Purchase()
    {
        if (m_previewingSkinItem is not { skin: { Config: { } config } skin } cell)
        {
            return;
        }

        var data = Model.data;
        if (string.IsNullOrEmpty(config.packId))
        {
            // The button is off while the coins fall short; a press that reaches here anyway buys nothing.
            if (data.hardCurrency < config.coinCost)
            {
                return;
            }

            data.AddCurrency(IDs.Currency.c_Coin, -config.coinCost, "buy_skin_" + skin.skinID);
        }
        else
        {
            TrackerManager.TrackButtonIAP(config.packId);
            onPurchaseSuccess?.Raise();
        }

        Unlock(cell, skin);
    }

    /// <summary>Hides the page; a skin left previewed gives the menu's slime back to the selected one.</summary>
    public override void Hide()
    {
        base.Hide();
        var selectedSkin = Model.GetSelectedSkin();
        if (m_previewingSkin != selectedSkin)
        {
            onSkinPreview?.Raise(selectedSkin);
        }
    }

    protected override void OnStart()
    {
        m_skinItems.Free();
        foreach (var skin in Catalogue?.allSkins ?? [])
        {
            var cell = m_skinItems.Obtain(gridTransform);
            cell.SceneObject.SetActive(true);
            cell.Init(skin, PreviewSkin);
            if (Model.GetSelectedSkin() == skin)
            {
                m_selectedSkinItem = cell;
            }
        }

        // The selected skin's cell previewed itself before it was known as the selected one.
        if (m_previewingSkinItem is not null && m_previewingSkinItem == m_selectedSkinItem)
        {
            selectBtn?.SetEnable(false);
            SetText(selectBtn, "Selected");
        }

        selectBtn?.Clicked.AddListener(SelectSkin);
        watchAdsBtn?.Clicked.AddListener(WatchAds);
        purchaseBtn?.Clicked.AddListener(Purchase);
    }

    private static void ShowButton(JustButton? button, bool enabled, string text)
    {
        if (button is null)
        {
            return;
        }

        button.SceneObject.SetActive(true);
        button.SetEnable(enabled);
        SetText(button, text);
    }

    private static void SetText(JustButton? button, string text)
    {
        if (button is KitButton kit)
        {
            kit.Text = text;
        }
        else if (button is SimpleTMPButton labelled && labelled.Label is { } label)
        {
            label.Text = text;
        }
    }

    private void OnAdWatched(SkinItem cell, Skin skin)
    {
        skin.adWatched++;
        if (skin.Config is { } config && skin.adWatched >= config.adRequired)
        {
            Unlock(cell, skin);
            return;
        }

        cell.LoadSkinImage();
        PreviewSkin(cell);
    }

    private void Unlock(SkinItem cell, Skin skin)
    {
        var data = Model.data;
        if (!data.unlockedSkins.Contains(skin.skinID))
        {
            data.unlockedSkins.Add(skin.skinID);
        }

        SelectSkin();
        cell.LoadSkinImage();
        PreviewSkin(cell);
    }
}
