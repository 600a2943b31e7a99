using System.Collections;
using Gloopvale.Config;
using Gloopvale.Data;
using Puddle.Channels;
using Puddle.Scenes;
using Puddle.Timing;
using Puddle.UI.Controls;
using Position = Gloopvale.ABTestManager.UserAttributionConfig.IntertitialPosition;

namespace Gloopvale.Screens.Results;

/// <summary>
/// The won level's panel: its stars one by one, the archive pack bar, the needle wheel that multiplies the coins for
/// a rewarded ad, then the level's skin offer, the coin grant, the end of the level and the interstitial.
/// </summary>
public partial class WinPanel : Component
{
    /// <summary>Above this saved stage index a win adds to the win streak.</summary>
    public const int STREAK_FROM_STAGE = 18;

    public const float STAR_STEP_SECONDS = 0.2f;
    public const float WHEEL_DELAY = 0.5f;
    public const float HOME_DELAY = 2f;

    /// <summary>The coin grant's placement.</summary>
    public const string WIN_PLACEMENT = "win";

    public PlayerModel? m_playerModel;

    /// <summary>The three stars; the first child of each is its lit glow.</summary>
    public List<SceneObject> stars = [];
    public SceneObject? proceedBtn;
    public RandomRewardBox? randomRewardBox;
    public ArchivePackUI? archivePackUI;
    public AudioLibrary? audioLibrary;

    /// <summary>The level is over.</summary>
    public EventChannel? endStage;
    public SkinOfferPopup? skinOfferPopup;
    public UiButton? m_btnGoHome;

    /// <summary>The record being shown.</summary>
    public CompleteStageParameter? completeStageParameter;
    public float currentMultiplier = 1f;

    // Each opened result is left once: the wheel's delayed reward, the buttons and the skin offer's close all end here.
    private Leaving m_leaving;

    private enum Leaving
    {
        Open,
        Continuing,
        Closed,
    }

    private PlayerData Player => (m_playerModel ?? SaveDataCollection.Instance.player).data;

    /// <summary>The stars shown for the record: exactly the ones the save keeps.</summary>
    public static int StarsFor(CompleteStageParameter record)
    {
        ArgumentNullException.ThrowIfNull(record);
        return record.CalcStar();
    }

    /// <summary>The coins a win grants: the multiplied coins rounded to the nearest whole number, halves to even.</summary>
    public static int CoinsFor(float multiplier, int coinCollected) =>
        (int)MathF.Round(multiplier * coinCollected, MidpointRounding.ToEven);

    /// <summary>Opens the panel on a won level's record and starts its star sequence.</summary>
    public void OpenPanel(CompleteStageParameter record)
    {
        ArgumentNullException.ThrowIfNull(record);
        completeStageParameter = record;
        currentMultiplier = 1f;
        m_leaving = Leaving.Open;
        archivePackUI?.SceneObject.SetActive(false);
        SceneObject.SetActive(true);
        foreach (var star in stars)
        {
            star.SetActive(false);
            if (star.Transform.Children.Count > 0)
            {
                star.Transform.Children[0].SceneObject.SetActive(false);
            }
        }

        proceedBtn?.SetActive(false);
        randomRewardBox?.SceneObject.SetActive(false);
        ShowCoins(record.coinCollected);
        if (Player.stage > STREAK_FROM_STAGE)
        {
            Player.winStreak++;
        }

        StopAllRoutines();
        StartRoutine(IE_Stars(record));
    }

    /// <summary>Leaves with a multiplier: the level's skin offer first when it names one not yet owned.</summary>
    public void Continue(float multiplier)
    {
        if (m_leaving != Leaving.Open)
        {
            return;
        }

        m_leaving = Leaving.Continuing;
        currentMultiplier = multiplier;
        if (completeStageParameter?.levelDefinition?.offerSkin is { } skin && !Player.unlockedSkins.Contains(skin.skinID) && skinOfferPopup is not null)
        {
            skinOfferPopup.OpenOffer(skin, Close);
            return;
        }

        Close();
    }

    /// <summary>Ends the level, hides the panel, grants the coins and asks for the interstitial; once per result.</summary>
    public void Close()
    {
        if (m_leaving == Leaving.Closed || completeStageParameter is not { } record)
        {
            return;
        }

        m_leaving = Leaving.Closed;
        StopAllRoutines();
        endStage?.Raise();
        SceneObject.SetActive(false);
        Transform.Parent?.SceneObject.SetActive(false);
        Player.AddCurrency(IDs.Currency.c_Coin, CoinsFor(currentMultiplier, record.coinCollected), WIN_PLACEMENT);
        ResultRules.RequestInterstitial(Position.Win, record.stage, Player);
    }

    /// <summary>The pack the bar works toward: the first whose level is at or past the record's stage, or none.</summary>
    public static ArchivePackConfig? NextPack(int stage) =>
        Array.Find(DataConfigCollection.Instance.archivePacks, p => p.level >= stage);

    /// <summary>Whether the wheel is offered: not on a coin level, with coins eaten, under the day's end-game ad limit.</summary>
    public bool OffersWheel(CompleteStageParameter record)
    {
        ArgumentNullException.ThrowIfNull(record);
        return record.levelDefinition?.isCoinLevel != true
            && record.coinCollected > 0
            && Player.rwadEndgameCount < ABTestManager.Scenario.rwad_endgame_limit;
    }

    private IEnumerator IE_Stars(CompleteStageParameter record)
    {
        m_btnGoHome?.SceneObject.SetActive(false);
        var earned = Math.Clamp(StarsFor(record), 1, stars.Count == 0 ? 3 : stars.Count);
        for (var i = 0; i < earned && i < stars.Count; i++)
        {
            if (i == 0)
            {
                ShowStar(0);
            }

            yield return Wait.Seconds(STAR_STEP_SECONDS);
            if (stars[i].Transform.Children.Count > 0)
            {
                stars[i].Transform.Children[0].SceneObject.SetActive(true);
            }

            if (i + 1 < earned && i + 1 < stars.Count)
            {
                ShowStar(i + 1);
            }
        }

        if (earned >= 3)
        {
            yield return Wait.Seconds(STAR_STEP_SECONDS);
        }

        if (NextPack(record.stage) is { } pack && archivePackUI is not null)
        {
            archivePackUI.SetData(pack);
            archivePackUI.SceneObject.SetActive(true);
        }

        if (!OffersWheel(record))
        {
            m_btnGoHome?.SceneObject.SetActive(true);
            yield break;
        }

        yield return Wait.Seconds(WHEEL_DELAY);
        if (randomRewardBox is not null)
        {
            randomRewardBox.baseCoin = record.coinCollected;
            randomRewardBox.SceneObject.SetActive(true);
        }

        proceedBtn?.SetActive(true);
        yield return Wait.Seconds(HOME_DELAY);
        m_btnGoHome?.SceneObject.SetActive(true);
    }

    private void ShowStar(int index)
    {
        stars[index].SetActive(true);
        var clips = audioLibrary?.starSFXs;
        if (clips is not null && index < clips.Count)
        {
            ResultRules.PlayAtCamera(clips[index]);
        }
    }
}
