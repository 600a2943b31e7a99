using System.Collections;
using Gloopvale.Data;
using Gloopvale.Screens.Menu;
using Puddle.Rendering.Sprites;
using Puddle.Scenes;
using Puddle.Timing;
using Puddle.UI.Graphics;
using Vessik;

namespace Gloopvale.Screens.Counters;

/// <summary>
/// The lives counter: the lives held with the time to the next one ("Full" at the cap), or the infinity heart with
/// the infinite lives' countdown; a tap below the cap opens the lives refill.
/// </summary>
public partial class LiveView : CurrencyView
{
    /// <summary>What the time text reads when no life is missing.</summary>
    public const string FULL_TEXT = "Full";

    public Sprite? m_icon;
    public Sprite? m_iconInfinity;
    public UiLabel? m_txtTime;

    /// <summary>Seconds of infinite lives on display; counted down here once set, not re-read each second.</summary>
    public int CurInfLiveDuration;

    /// <summary>Owned by the reward fly-in: the infinite-lives seconds it has scheduled, 0 when none.</summary>
    public int ProcessingInfLiveDuration;

    private Routine? m_countdown;
    private bool m_started;

    /// <summary>Shows <paramref name="seconds"/> of infinite lives and switches the infinity look on or off.</summary>
    public void SetInfDuration(int seconds)
    {
        CurInfLiveDuration = seconds;
        if (seconds > 0)
        {
            ShowTime(TimeHelper.FormatHhMmSs(seconds, 3));
        }

        CheckInfinite();
    }

    /// <summary>
    /// Bumps and keeps <paramref name="value"/> as the value shown, but the number reads the lives saved, with "Full"
    /// or the time to the next life.
    /// </summary>
    public override void SetValue(int value)
    {
        base.SetValue(value);
        var player = m_playerModel.data;
        ShowText(player.softCurrency);
        ShowTime(player.softCurrency >= Constants.MAX_LIVE ? FULL_TEXT : TimeHelper.FormatHhMmSs(player.energyRegenTime, 3));
        CheckInfinite();
    }

    /// <summary>Below the lives cap a tap opens the lives refill; at the cap it does nothing.</summary>
    public override void OnPressed()
    {
        if (CurrentValue < Constants.MAX_LIVE)
        {
            MenuUI.Instance?.ShowPopupRefillLive();
        }
    }

    protected override void OnStart()
    {
        base.OnStart();
        SetInfDuration(m_playerModel.data.infEnergyTime);
        m_started = true;
        m_countdown = StartRoutine(Countdown());
    }

    // The first showing's countdown starts once the start has read the save, so its first tick counts from there.
    protected override void OnEnable()
    {
        if (m_started)
        {
            m_countdown = StartRoutine(Countdown());
        }
    }

    protected override void OnDisable()
    {
        StopRoutine(m_countdown);
        m_countdown = null;
    }

    // At once, then every second of game time.
    private IEnumerator Countdown()
    {
        var second = Wait.Seconds(1f);
        while (true)
        {
            if (CurInfLiveDuration > 0)
            {
                ShowTime(TimeHelper.FormatHhMmSs(CurInfLiveDuration, 3));
                CurInfLiveDuration--;
                if (CurInfLiveDuration == 0)
                {
                    CheckInfinite();
                }
            }
            else if (m_playerModel.data.softCurrency < Constants.MAX_LIVE)
            {
                ShowTime(TimeHelper.FormatHhMmSs(m_playerModel.data.energyRegenTime, 3));
            }

            yield return second;
        }
    }

    // The infinity heart hides the number while infinite lives run.
    private void CheckInfinite()
    {
        var infinite = CurInfLiveDuration > 0;
        if (m_imgIcon is not null)
        {
            m_imgIcon.Sprite = infinite ? m_iconInfinity : m_icon;
        }

        m_txtValue?.SceneObject.SetActive(!infinite);
    }

    private void ShowTime(string text)
    {
        if (m_txtTime is not null)
        {
            m_txtTime.Text = text;
        }
    }
}
