using Gloopvale.Ads;
using Gloopvale.Data;
using Gloopvale.Screens.Menu;
using Puddle.Channels;
using Puddle.Rendering.Sprites;
using Puddle.Scenes;
using Puddle.UI.Controls;
using Puddle.UI.Graphics;
using Position = Gloopvale.ABTestManager.UserAttributionConfig.IntertitialPosition;

namespace Gloopvale.Screens.Results;

/// <summary>
/// The lost level's panel: a revive for coins, for a rewarded ad or through the offer strip's packs, and, declined,
/// the boxes that follow (the win-streak notice only with a streak) before the loss is recorded and the streak ends.
/// </summary>
public partial class StageLosePanel : Component
{
    public const string PLAY_ON_PLACEMENT = "play_on";
    public const string REWARDED_PLACEMENT = "RW_PlayOn";
    public const string TIME_SMALL = "Time's up!";
    public const string TIME_BIG = "You ran out of time!";
    public const string BOMB_SMALL = "You die!";
    public const string BOMB_BIG = "You ran out of health!";

    public PlayerModel? m_playerModel;
    public GameplayUI? gameplayUI;

    /// <summary>The level hub whose slime a revive brings back.</summary>
    public StageManager? stageManager;
    public SceneObject? lifeItem;
    public SceneObject? boxPhase0;
    public SceneObject? boxPhase1;
    public SceneObject? boxPhase2;
    public UiImage? winStreakIcon;
    public List<Sprite> winStreakSprites = [];
    public UiLabel? healthLostText;
    public UiLabel? coinLostText;
    public UiLabel? loseDes;
    public UiLabel? revivePrice;
    public UiButton? playOnRwad;
    public EventChannel<CompleteStageParameter>? completeStage;
    public AudioLibrary? audioLibrary;
    public Sprite? bombIconSmall;
    public Sprite? bombIconBig;
    public Sprite? timeIconSmall;
    public Sprite? timeIconBig;
    public UiImage? iconSmall;
    public UiImage? iconBig;
    public UiLabel? desSmall;
    public UiLabel? desBig;
    public CompleteStageParameter? completeStageParameter;
    public int phase;

    // The streak box's revive button shows the same price.
    private UiLabel? m_streakPrice;

    private PlayerData Player => (m_playerModel ?? SaveDataCollection.Instance.player).data;

    private static ABTestManager.UserAttributionConfigScenario Scenario => ABTestManager.Scenario;

    /// <summary>What the loss costs: a life unless infinite lives run, and the level's coins.</summary>
    public static string LossText(bool infiniteLives, int coins) => infiniteLives
        ? $"You will lose {coins} coins"
        : $"You will lose 1 life and {coins} coins";

    /// <summary>Opens on a lost level's record, at the revive box.</summary>
    public void OpenPanel(CompleteStageParameter record)
    {
        ArgumentNullException.ThrowIfNull(record);
        ResultRules.SetHudAlpha(gameplayUI, 0f);
        completeStageParameter = record;
        SceneObject.SetActive(true);
        SetText(healthLostText, "-" + record.health.ToString(System.Globalization.CultureInfo.InvariantCulture));
        SetText(coinLostText, (record.coinCollected > 0 ? "-" : "") + record.coinCollected.ToString(System.Globalization.CultureInfo.InvariantCulture));

        phase = 0;
        boxPhase0?.SetActive(true);
        boxPhase1?.SetActive(false);
        boxPhase2?.SetActive(false);
        SetText(revivePrice, Scenario.revive_price.ToString(System.Globalization.CultureInfo.InvariantCulture));
        SetText(m_streakPrice, Scenario.revive_price.ToString(System.Globalization.CultureInfo.InvariantCulture));
        if (boxPhase0?.Transform is Puddle.UI.UiRect box)
        {
            box.AnchoredPosition = box.AnchoredPosition with { X = 0f };
        }

        switch (record.loseReason)
        {
            case LoseReason.TimeOut:
                ShowReason(timeIconSmall, timeIconBig, TIME_SMALL, TIME_BIG);
                break;
            case LoseReason.Exploded:
                ShowReason(bombIconSmall, bombIconBig, BOMB_SMALL, BOMB_BIG);
                break;
        }

        var infinite = Player.infEnergyTime > 0;
        lifeItem?.SetActive(!infinite);
        SetText(loseDes, LossText(infinite, record.coinCollected));
        playOnRwad?.SceneObject.SetActive(Scenario.revive_rwad_enable == 1 && Player.rwadReviveCount < Scenario.revive_rwad_litmit_daily);
        ResultRules.PlayAtCamera(audioLibrary?.lose);
    }

    /// <summary>The coin revive: too few coins open the shop and take nothing.</summary>
    public void PlayOn()
    {
        var price = Scenario.revive_price;
        if (Player.GetCurrency(IDs.Currency.c_Coin) < price)
        {
            MenuUI.Instance?.ShowShop();
            return;
        }

        Player.AddCurrency(IDs.Currency.c_Coin, -price, PLAY_ON_PLACEMENT);
        ReviveForReason();
    }

    /// <summary>The ad revive: an earned rewarded ad revives; an ad not ready changes nothing.</summary>
    public void PlayOnRWAds() => AdsManager.instance?.ShowRewardVideo(() =>
    {
        Player.rwadReviveCount++;
        ReviveForReason();
    }, REWARDED_PLACEMENT);

    /// <summary>Revives: the seconds go on the level's clock, the HUD and input come back and the slime plays on.</summary>
    public void PlayOnNoCondition(int seconds)
    {
        if (completeStageParameter is { } record)
        {
            record.timeLeft.Value += seconds;
        }

        ResultRules.SetHudAlpha(gameplayUI, 1f);
        SceneObject.SetActive(false);
        InputManager.instance?.DisableInput(false);
        stageManager?.Player?.OnPlayOn();
    }

    /// <summary>The boxes' decline: on to the next box, and past the last one the loss is recorded.</summary>
    public void Close()
    {
        switch (phase)
        {
            case 0:
                boxPhase0?.SetActive(false);
                boxPhase2?.SetActive(false);
                boxPhase1?.SetActive(true);
                if (Player.winStreak > 0)
                {
                    if (winStreakIcon is not null && winStreakSprites.Count > 0)
                    {
                        winStreakIcon.Sprite = winStreakSprites[Math.Min(Player.winStreak - 1, winStreakSprites.Count - 1)];
                    }

                    phase = 1;
                }
                else
                {
                    phase = 2;
                }

                break;
            case 1:
                boxPhase0?.SetActive(false);
                boxPhase1?.SetActive(false);
                boxPhase2?.SetActive(true);
                phase = 2;
                break;
            default:
                if (completeStageParameter is not { } record)
                {
                    return;
                }

                ResultRules.RequestInterstitial(Position.Lose, record.stage, Player);
                SceneObject.SetActive(false);
                completeStageParameter = null;
                completeStage?.Raise(record);
                Player.winStreak = 0;
                break;
        }
    }

    private void ReviveForReason()
    {
        if (completeStageParameter?.loseReason is LoseReason.TimeOut or LoseReason.Exploded)
        {
            PlayOnNoCondition(Scenario.revive_bonus_time);
        }
    }

    private void ShowReason(Sprite? small, Sprite? big, string smallText, string bigText)
    {
        if (iconSmall is not null)
        {
            iconSmall.Sprite = small;
        }

        if (iconBig is not null)
        {
            iconBig.Sprite = big;
        }

        SetText(desSmall, smallText);
        SetText(desBig, bigText);
    }

    private static void SetText(UiLabel? label, string text)
    {
        if (label is not null)
        {
            label.Text = text;
        }
    }
}
