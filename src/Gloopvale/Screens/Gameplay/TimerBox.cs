using System.Collections;
using System.Globalization;
using Gloopvale.Theme;
using Puddle.Channels;
using Puddle.Maths;
using Puddle.Rendering.Sprites;
using Puddle.Scenes;
using Puddle.Tweening;
using Puddle.UI;
using Puddle.UI.Graphics;

namespace Gloopvale.UI;

/// <summary>
/// The level's countdown: minutes and seconds over a bar that turns from blue to yellow to red as the thirds run
/// out, greying the star marks it passes, and a "+N" badge that slides out when a power-up adds time.
/// </summary>
public sealed class TimerBox : Component
{
    /// <summary>The value <see cref="currentTime"/> holds while no time has been shown yet.</summary>
    public const int NO_TIME = 9999999;

    /// <summary>How far the bonus badge slides out, in canvas units.</summary>
    public const float BADGE_SLIDE_X = 162.4f;

    /// <summary>Star marks the bar has passed are dimmed to this grey.</summary>
    public static readonly Color PassedStar = new(0.5f, 0.5f, 0.5f);

    /// <summary>The text's colour while more time is left than the level gives (a power-up's bonus).</summary>
    public static readonly Color BonusText = new(0f, 1f, 0f);

    public IntVariable? timer;
    public UiLabel? timerText;
    public UiImage? progressFill;
    public Sprite? fillBlue;
    public Sprite? fillYellow;
    public Sprite? fillRed;
    public UiImage? star3;
    public UiImage? star2;
    public UiRect? addTimeEffectBox;
    public UiLabel? addTimeEffectText;
    public int maxTime;
    public int currentTime = NO_TIME;
    public bool isCoinLevel;

    // Whether a level's time was given: until then a value shown is not the level's and no baseline for the badge.
    private bool m_initialised;

    /// <summary>Sets the level's full time (and the time shown as no value yet) and whether it is a coin level.</summary>
    public void InitTimer(int seconds, bool coinLevel)
    {
        maxTime = seconds;
        currentTime = seconds;
        isCoinLevel = coinLevel;
        m_initialised = true;
    }

    /// <summary>Shows a timer value: negative values read 0.</summary>
    public void UpdateTimer(int value)
    {
        var secs = Math.Max(value, 0);
        if (secs > currentTime + 2 && currentTime != NO_TIME)
        {
            ShowBonus(secs - currentTime);
        }

        currentTime = secs;
        if (timerText is not null)
        {
            timerText.Color = secs > maxTime + 1 && secs != NO_TIME ? BonusText : Palette.White;
            timerText.Text = Format(secs);
        }

        var fill = maxTime > 0 ? Math.Clamp((float)secs / maxTime, 0f, 1f) : 0f;
        if (progressFill is not null)
        {
            progressFill.FillAmount = fill;
            progressFill.Sprite = fill <= 0.3333333f ? fillRed : fill <= 0.6666666f ? fillYellow : fillBlue;
        }

        if (!isCoinLevel)
        {
            SetStar(star3, fill > 0.6666666f);
            SetStar(star2, fill > 0.3333333f);
        }
    }

    /// <summary>Minutes and seconds, at least two digits each: 75 reads "01:15".</summary>
    public static string Format(int seconds) =>
        string.Create(CultureInfo.InvariantCulture, $"{seconds / 60:00}:{seconds % 60:00}");

    protected override void OnWake() => timer?.Subscribe(UpdateTimer);

    protected override void OnEnable()
    {
        if (progressFill is not null)
        {
            progressFill.FillAmount = 1f;
        }
    }

    protected override void OnDisable() => currentTime = NO_TIME;

    protected override void OnStart() => StartRoutine(FirstValue());

    protected override void OnDestroy() => timer?.Unsubscribe(UpdateTimer);

    private IEnumerator FirstValue()
    {
        yield return null;
        if (timer is not null)
        {
            UpdateTimer(timer.Value);

            // Shown before any level's time came (the variable's old value): the level's own first value is no
            // rise, so it must not slide out a bonus badge.
            if (!m_initialised)
            {
                currentTime = NO_TIME;
            }
        }
    }

    private void ShowBonus(int added)
    {
        if (addTimeEffectBox is not { } badge)
        {
            return;
        }

        Tweens.KillTarget(badge);
        badge.AnchoredPosition = badge.AnchoredPosition with { X = 0f };
        badge.AnchorMoveXTo(BADGE_SLIDE_X, 0.2f).SetDelay(0.5f)
            .OnComplete(() => badge.AnchorMoveXTo(0f, 0.5f).SetDelay(3f));
        if (addTimeEffectText is not null)
        {
            addTimeEffectText.Text = "+" + added.ToString(CultureInfo.InvariantCulture);
        }
    }

    private static void SetStar(UiImage? star, bool kept)
    {
        if (star is not null)
        {
            star.Color = kept ? Palette.White : PassedStar;
        }
    }
}
