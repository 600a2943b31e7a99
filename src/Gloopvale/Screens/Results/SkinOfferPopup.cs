using System.Globalization;
using Cindrals.Runtime.UI;
using Gloopvale.Ads;
using Gloopvale.Data;
using Gloopvale.Theme;
using Puddle.Logging;
using Puddle.Scenes;
using Puddle.Timing;
using Puddle.UI.Graphics;

namespace Gloopvale.Screens.Results;

/// <summary>The won level's skin, offered for one rewarded ad; either way its close leaves the win panel.</summary>
public partial class SkinOfferPopup : Component
{
    public const string GET_PLACEMENT = "RW_SkinUnlockOffer";

    public PlayerModel? m_playerModel;
    public UiImage? skinAvatar;
    public UiLabel? skinOriginalPrice;
    public Skin? skin;
    public Action? onClose;

    private PlayerModel Model => m_playerModel ?? SaveDataCollection.Instance.player;

    /// <summary>The price line: the ad watches toward an ad skin, the coin price of a skin sold for coins, else the pack's price.</summary>
    public static string PriceText(Skin skin)
    {
        ArgumentNullException.ThrowIfNull(skin);
        var config = skin.Config;
        if (config is { adRequired: > 0 } && skin.adWatched < config.adRequired)
        {
            return string.Create(CultureInfo.InvariantCulture, $"{Sprites.Tag("AdsIcon")} {skin.adWatched}/{config.adRequired}");
        }

        if (string.IsNullOrEmpty(config?.packId))
        {
            return string.Create(CultureInfo.InvariantCulture, $"{Sprites.Tag(Sprites.COIN)} {config?.coinCost ?? 0}");
        }

        return string.Create(CultureInfo.InvariantCulture, $"${config.iapPrice:0.00}");
    }

    /// <summary>Offers the skin; <paramref name="close"/> runs when the offer closes.</summary>
    public void OpenOffer(Skin offered, Action close)
    {
        ArgumentNullException.ThrowIfNull(offered);
        skin = offered;
        onClose = close;
        LoadAsync().Forget();
    }

    /// <summary>The claim button: one rewarded ad unlocks and selects the skin, then the offer closes.</summary>
    public void Get()
    {
        if (skin is not { } offered)
        {
            return;
        }

        AdsManager.instance?.ShowRewardVideo(() =>
        {
            Model.GetSelectedSkin()?.UnloadAsset();
            if (!Model.data.unlockedSkins.Contains(offered.skinID))
            {
                Model.data.unlockedSkins.Add(offered.skinID);
            }

            Model.SetSkin(offered.skinID);
            Close();
        }, GET_PLACEMENT);
    }

    /// <summary>The close button: lets the avatar go, leaves the win panel and plays the hide.</summary>
    public void Close()
    {
        skin?.UnloadAvatar();
        var close = onClose;
        onClose = null;
        close?.Invoke();
        if (GetComponent<UIEffect>() is { } effect)
        {
            effect.Close();
        }
        else
        {
            SceneObject.SetActive(false);
        }
    }

    private async Task LoadAsync()
    {
        var offered = skin!;
        try
        {
            if (offered.skinAvatar is null)
            {
                await offered.LoadAvatarAsync();
            }
        }
        catch (Exception e)
        {
            // The offer still opens, so the win panel can be left; the picture is what is missing.
            Log.Warning($"SkinOfferPopup: the avatar of '{offered.skinID}' could not be loaded: {e.Message}");
        }

        if (skinAvatar is not null)
        {
            skinAvatar.Sprite = offered.skinAvatar;
        }

        if (skinOriginalPrice is not null)
        {
            skinOriginalPrice.Text = PriceText(offered);
        }

        SceneObject.SetActive(true);
    }
}
