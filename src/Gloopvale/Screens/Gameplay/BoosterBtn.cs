using System.Numerics;
using Gloopvale.Data;
using Puddle.Channels;
using Puddle.Rendering;
using Puddle.Scenes;
using Puddle.Tweening;
using Puddle.UI;
using Puddle.UI.Graphics;
using Vessik.UI;

namespace Gloopvale.UI;

/// <summary>
/// One in-level booster button (0 size, 1 magnet, 2 navigation, 3 freeze): its icon with the count or a "+" badge,
/// a "Lv. N" lock before its stage, a shrinking fill while the booster runs, and the buy offer when none are left.
/// </summary>
public sealed class BoosterBtn : Component
{
    /// <summary>Boosters the offer sells at once.</summary>
    public const int OFFER_COUNT = 3;

    public PlayerModel? playerModel;
    public int boosterIndex;
    public FixedItem? itemData;
    public JustButton? btn;
    public UiImage? boosterIcon;
    public UiImage? boosterFill;

    /// <summary>The first stage index the booster can be used at.</summary>
    public int boosterStageLock;
    public SceneObject? btnAdd;
    public UiLabel? count;
    public FloatVariable? boosterTimer;
    public FloatVariable? boosterDuration;
    public EventChannel<int>? activateBooster;
    public EventChannel<BuyItemParameter>? buyItem;
    public SceneObject? lockLayer;
    public AudioLibrary? audioLibrary;
    public bool isActivated;

    public JustButton? Btn => btn;

    /// <summary>The shared count of this booster.</summary>
    public IntVariable? Count => itemData?.count;

    public Puddle.Rendering.Sprites.Sprite? Icon => itemData?.itemIcon;

    private PlayerData Player => (playerModel ?? SaveDataCollection.Instance.player).data;

    /// <summary>Whether the button is under its stage lock.</summary>
    public bool Locked => Player.stage < boosterStageLock;

    /// <summary>The count text shows the count; the badges show only with boosters left.</summary>
    public void UpdateBoosterCount(int n)
    {
        if (count is not null)
        {
            count.Text = n.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }

        UpdateBoosterCountVisual(n > 0);
    }

    /// <summary>Shown: the count badge with boosters left, else the "+" badge; hidden: neither (always, while locked).</summary>
    public void UpdateBoosterCountVisual(bool show)
    {
        var left = Count?.Value ?? 0;
        show &= !Locked;
        btnAdd?.SetActive(show ? left == 0 : false);
        CountBadge?.SetActive(show && left != 0);
    }

    /// <summary>Follows the running booster: negative is idle, otherwise running with the fill going down.</summary>
    public void UpdateBoosterTimer(float t)
    {
        var running = t >= 0f;
        var duration = boosterDuration?.Value is > 0f and var d ? d : 1f;
        if (boosterFill is not null)
        {
            boosterFill.FillAmount = 1f - ((duration - t) / duration);
        }

        if (btn is not null && !Locked)
        {
            btn.Interactable = !running;
        }

        if (running == isActivated)
        {
            return;
        }

        isActivated = running;
        Transform.KillTweens();
        if (running)
        {
            Transform.ScaleTo(1.5f, 0.1f).OnComplete(() => Transform.ScaleTo(1.2f, 0.1f));
            boosterFill?.SceneObject.SetActive(true);
            UpdateBoosterCountVisual(false);
        }
        else
        {
            Transform.ScaleTo(1f, 0.1f);
            boosterFill?.SceneObject.SetActive(false);
            UpdateBoosterCountVisual(true);
        }
    }

    /// <summary>The button's press: runs the booster while some are left, else pops and asks for the 3-pack offer.</summary>
    public void ActivateBooster()
    {
        if (Count is not { } left || left.Value != 0)
        {
            activateBooster?.Raise(boosterIndex);
            AudioLibrary.PlayClipAtPoint((audioLibrary ?? AudioManager.instance?.AudioLibrary)?.boosterUse, Camera.Main?.Transform.Position ?? Vector3.Zero);
            return;
        }

        // Unscaled: the offer pauses the level while the pop still plays.
        IconFlight.Pulse(Transform, 1.1f, 0.1f, 0.1f, unscaled: true);
        buyItem?.Raise(new BuyItemParameter
        {
            item = itemData,
            count = OFFER_COUNT,
            pauseGameplay = true,
            enableRwadBuy = CanBuyWithAd(Player),
            onPurchase = byAd =>
            {
                if (byAd)
                {
                    Player.rwadBoosterCount++;
                }

                UpdateBoosterCountVisual(true);
                ActivateBooster();
            },
        });
    }

    /// <summary>Whether today's offers may still give a booster or power-up for a rewarded advert.</summary>
    public static bool CanBuyWithAd(PlayerData player)
    {
        ArgumentNullException.ThrowIfNull(player);
        var scenario = ABTestManager.Scenario;
        return scenario.booster_rwad_enable == 1 && player.rwadBoosterCount < scenario.booster_rwad_limit_daily;
    }

    protected override void OnEnable()
    {
        if (boosterIcon is not null && Icon is { } sprite)
        {
            boosterIcon.Sprite = sprite;
        }

        boosterTimer?.Subscribe(UpdateBoosterTimer);
        Count?.Subscribe(UpdateBoosterCount);
        isActivated = (boosterTimer?.Value ?? -1f) >= 0f;
        UpdateBoosterTimer(boosterTimer?.Value ?? -1f);
        UpdateBoosterCount(Count?.Value ?? 0);
        UpdateBoosterCountVisual(true);

        var locked = Locked;
        boosterIcon?.SceneObject.SetActive(!locked);
        lockLayer?.SetActive(locked);
        if (locked && lockLayer?.GetComponentInChildren<UiLabel>() is { } text)
        {
            text.Text = "Lv. " + (boosterStageLock + 1).ToString(System.Globalization.CultureInfo.InvariantCulture);
        }

        if (btn is not null)
        {
            btn.Interactable = !locked && !isActivated;
        }

        if (locked)
        {
            btnAdd?.SetActive(false);
            CountBadge?.SetActive(false);
        }
    }

    protected override void OnDisable()
    {
        boosterTimer?.Unsubscribe(UpdateBoosterTimer);
        Count?.Unsubscribe(UpdateBoosterCount);
    }

    protected override void OnStart() => btn?.Clicked.AddListener(ActivateBooster);

    private SceneObject? CountBadge => count?.Transform.Parent?.SceneObject;
}
