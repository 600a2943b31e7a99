using Gloopvale.Data;
using Puddle.Channels;
using Puddle.Scenes;
using Puddle.UI.Graphics;
using Vessik.UI;

namespace Gloopvale.UI;

/// <summary>
/// The pre-level power-up toggle (0 experience, 1 time): tapped it is selected for the coming level, tapped again
/// deselected; with none left a tap asks for the 3-pack offer, after which the bought power-up is selected. The
/// level loop spends the selected ones when the level starts.
/// </summary>
public sealed class PowerUpBtn : Component
{
    public JustButton? m_btnSelect;
    public int powerUpIndex;
    public EventChannel<int>? activatePowerUp;
    public FixedItem? itemData;
    public SceneObject? selected;
    public SceneObject? addBtn;
    public UiLabel? countText;
    public UiImage? icon;
    public EventChannel<BuyItemParameter>? buyItem;
    public bool isSelected;
    public bool changeSubbed;

    /// <summary>The player whose daily advert offers are counted.</summary>
    public PlayerModel? playerModel;

    /// <summary>The shared count of this power-up.</summary>
    public IntVariable? Count => itemData?.count;

    private int Left => Count?.Value ?? 0;

    private SceneObject? CountBadge => countText?.Transform.Parent?.SceneObject;

    /// <summary>Selects or deselects; with none left opens the offer instead.</summary>
    public void OnClick()
    {
        if (isSelected)
        {
            SetSelected(false);
            CountBadge?.SetActive(true);
            RefreshAdd();
        }
        else if (Left != 0)
        {
            SetSelected(true);
            addBtn?.SetActive(false);
            CountBadge?.SetActive(false);
        }
        else
        {
            var player = (playerModel ?? SaveDataCollection.Instance.player).data;
            buyItem?.Raise(new BuyItemParameter
            {
                item = itemData,
                count = BoosterBtn.OFFER_COUNT,
                pauseGameplay = false,
                enableRwadBuy = BoosterBtn.CanBuyWithAd(player),
                onPurchase = byAd =>
                {
                    if (byAd)
                    {
                        player.rwadBoosterCount++;
                    }

                    OnClick();
                },
            });
        }
    }

    /// <summary>Spends one for the level when selected and one is left; the toggle stays selected.</summary>
    /// <returns>True when the power-up was used.</returns>
    public bool ActivatePowerUp()
    {
        if (!isSelected || Count is not { Value: > 0 } count)
        {
            return false;
        }

        activatePowerUp?.Raise(powerUpIndex);
        count.Value--;
        return true;
    }

    protected override void OnStart() => m_btnSelect?.Clicked.AddListener(OnClick);

    protected override void OnEnable()
    {
        SetSelected(false);
        CountBadge?.SetActive(true);
        if (icon is not null && itemData?.itemIcon is { } sprite)
        {
            icon.Sprite = sprite;
            icon.SceneObject.SetActive(true);
        }

        RefreshAdd();
        if (addBtn is not { ActiveSelf: true })
        {
            CountBadge?.SetActive(true);
        }

        ShowCount(Left);
        if (!changeSubbed && Count is { } shared)
        {
            changeSubbed = true;
            shared.Subscribe(ShowCount);
        }
    }

    private void ShowCount(int n)
    {
        if (countText is not null)
        {
            countText.Text = n.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }
    }

    private void RefreshAdd()
    {
        var empty = Left <= 0;
        addBtn?.SetActive(empty);
        if (empty)
        {
            CountBadge?.SetActive(false);
        }
    }

    private void SetSelected(bool value)
    {
        isSelected = value;
        selected?.SetActive(value);
    }
}
