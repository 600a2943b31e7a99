using System.Collections;
using Gloopvale.Data;
using Gloopvale.Screens.Menu;
using Puddle.Scenes;
using Puddle.Timing;
using Puddle.UI.Controls;
using Puddle.UI.Graphics;
using Vessik;
using Vessik.UI;

namespace Gloopvale.Screens.WinStreak;

/// <summary>
/// The win-streak invitation: while a new run may start, Join and the time left in the day; after a run ended, its
/// result and the countdown until the next may start.
/// </summary>
public sealed partial class PopupWinStreakRaceStart : PanelController
{
    public const string PLACEMENT = "PopupWinStreakRaceStart";

    public SceneObject? m_ready;
    public UiLabel? m_txtEndTime;
    public JustButton? m_btnJoin;
    public SceneObject? m_wait;
    public UiLabel? m_txtNewRoundTime;
    public UiLabel? m_txtNewRoundMessage;
    public JustButton? m_btnOk;

    /// <summary>The card that grows in and out with the popup.</summary>
    public Puddle.UI.UiRect? m_content;

    /// <summary>Seconds left in the day, counted down by the popup.</summary>
    public int m_duration;

    private bool m_started;

    private static WinStreakRaceData Race => SaveDataCollection.Instance.competition.data.winStreakRace;

    /// <summary>Takes the time left in the day and shows the join box, or the wait box with the last run's result.</summary>
    public void UpdateMessage()
    {
        var race = Race;
        m_duration = race.endAt - TimeHelper.GetNowTimestamp(false);
        if (race.newRoundCountdown <= 0)
        {
            m_wait?.SetActive(false);
            m_ready?.SetActive(true);
            return;
        }

        m_wait?.SetActive(true);
        m_ready?.SetActive(false);
        var won = race.State is WinStreakRaceData.State_.Finished or WinStreakRaceData.State_.Rewarded && race.score >= race.goal;
        m_txtNewRoundMessage?.Text = won ? "You won! Try again in:" : "You failed! Try again in:";
    }

    protected override void OnStart()
    {
        if (m_started)
        {
            return;
        }

        m_started = true;
        m_btnJoin?.Clicked.AddListener(Join);
        m_btnOk?.Clicked.AddListener(BtnBack_Pressed);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        UpdateMessage();
        StartRoutine(IE_Countdown());
    }

    protected override void OnFocus(bool focused)
    {
        if (focused)
        {
            UpdateMessage();
        }
    }

    protected override IEnumerator IE_ShowFX() => Rewards.RewardPopupFx.Appear(CanvasGroup, m_content);

    protected override IEnumerator IE_HideFX() => Rewards.RewardPopupFx.Leave(CanvasGroup, m_content);

    private void Join()
    {
        Back();
        OpenBoard();
    }

    private static void OpenBoard() => MenuUI.Instance?.ShowPanelWinStreakRace(PLACEMENT, false).Forget();

    private IEnumerator IE_Countdown()
    {
        while (true)
        {
            if (m_duration <= 0)
            {
                UpdateMessage();
                yield break;
            }

            if (m_wait is { ActiveSelf: true })
            {
                m_txtNewRoundTime?.Text = TimeHelper.FormatDHMs(Race.newRoundCountdown, 2);
            }

            if (m_ready is { ActiveSelf: true })
            {
                m_txtEndTime?.Text = TimeHelper.FormatDHMs(m_duration, 2);
            }

            m_duration -= 1;
            yield return Wait.Seconds(1f);
        }
    }
}
