using System.Globalization;
using Gloopvale.Data;
using Gloopvale.Theme;
using Puddle.Scenes;
using Puddle.Timing;
using Puddle.UI.Graphics;

namespace Gloopvale.Screens.Skins;

/// <summary>One cell of the Skin tab's grid: the skin's picture, name and what it costs, with the previewing and selected marks.</summary>
public sealed partial class SkinItem : Component
{
    public Skin? skin;
    public PlayerModel? m_playerModel;
    public UiImage? skinImage;
    public UiLabel? skinName;
    public UiLabel? price;
    public SceneObject? previewingImg;
    public SceneObject? selected;
    public Action<SkinItem>? onSkinPreview;

    private PlayerModel Model => m_playerModel ?? SaveDataCollection.Instance.player;

    /// <summary>
    /// What a skin the player does not own asks for: "" when owned, the stage that unlocks it, its coin price, its
    /// store price, or the ads watched toward it. <paramref name="stage"/> is the completed stage count.
    /// </summary>
    public static string PriceText(Skin skin, PlayerData player)
    {
        ArgumentNullException.ThrowIfNull(skin);
        ArgumentNullException.ThrowIfNull(player);
        var config = skin.Config;
        if (config is null || player.unlockedSkins.Contains(skin.skinID))
        {
            return "";
        }

        if (player.stage < config.stageRequired)
        {
            return StageText(config.stageRequired);
        }

        if (config.adRequired <= 0)
        {
            // A store skin shows its own price, as its purchase button does.
            return string.IsNullOrEmpty(config.packId) ? CoinText(config.coinCost) : StorePriceText(config.iapPrice);
        }

        return AdsText(skin.adWatched, config.adRequired);
    }

    public static string StageText(int stage) => string.Format(CultureInfo.InvariantCulture, "Stage {0}", stage);

    public static string CoinText(int coins) => string.Format(CultureInfo.InvariantCulture, "{0} {1}", Sprites.Tag(Sprites.COIN), coins);

    public static string StorePriceText(float price) => string.Format(CultureInfo.InvariantCulture, "${0}", price);

    public static string AdsText(int watched, int required) =>
        string.Format(CultureInfo.InvariantCulture, "{0} {1}/{2}", Sprites.Tag("AdsIcon"), watched, required);

    /// <summary>Takes the skin and the callback a touch or the selected skin's load calls, then shows the skin.</summary>
    public void Init(Skin pSkin, Action<SkinItem> callback)
    {
        skin = pSkin;
        onSkinPreview += callback;
        LoadSkinImage();
    }

    /// <summary>Shows the picture, the name and the price; the selected skin's cell is marked and asks to be previewed.</summary>
    public void LoadSkinImage()
    {
        if (skin is not { } shown)
        {
            return;
        }

        if (shown.skinAvatar is null)
        {
            LoadAvatarAsync(shown).Forget();
        }

        skinImage?.Sprite = shown.skinAvatar;
        skinName?.Text = shown.Config?.name ?? shown.skinID;
        price?.Text = PriceText(shown, Model.data);
        var isSelected = Model.GetSelectedSkin() == shown;
        OnPreviewing(isSelected);
        OnSelected(isSelected);
        if (isSelected)
        {
            onSkinPreview?.Invoke(this);
        }
    }

    /// <summary>A touch on the cell: previews its skin.</summary>
    public void OnClick() => onSkinPreview?.Invoke(this);

    public void OnSelected(bool value) => selected?.SetActive(value);

    public void OnPreviewing(bool value) => previewingImg?.SetActive(value);

    protected override void OnEnable()
    {
        if (skin is not null)
        {
            LoadSkinImage();
        }
    }

    protected override void OnDisable() => skinImage?.Sprite = null;

    private async Task LoadAvatarAsync(Skin shown)
    {
        await shown.LoadAvatarAsync();

        // The cell may show another skin, or be put away, by the time the picture arrives.
        if (skin == shown && IsActiveAndEnabled)
        {
            skinImage?.Sprite = shown.skinAvatar;
        }
    }
}
