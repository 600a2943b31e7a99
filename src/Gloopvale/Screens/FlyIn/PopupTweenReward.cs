using System.Collections;
using System.Globalization;
using Gloopvale.Config;
using Gloopvale.Data;
using Puddle.Maths;
using Puddle.Scenes;
using Puddle.Timing;
using Puddle.UI;
using Puddle.UI.Graphics;
using Vessik;
using Vessik.UI;

namespace Gloopvale.UI;

/// <summary>
/// One reward just earned, shown big: a clone of its view moves over a darkened screen to the show point, waits for
/// the player (who may double it once when the caller allows), then flies to the counter or button it stands for.
/// Opened only by the fly-in service, which picks the target; not a panel of the stack.
/// </summary>
public sealed partial class PopupTweenReward : Component
{
    /// <summary>The darkest the background goes.</summary>
    public const float BACKGROUND_ALPHA = 0.98f;

    /// <summary>Seconds before the skip button joins the x2 offer.</summary>
    public const float SKIP_DELAY = 2f;

    public RewardModel? m_rewardModel;
    public UiImage? m_imgBackground;
    public JustButton? m_btnClose;
    public JustButton? m_btnX2Reward;
    public JustButton? m_btnSkipX2;
    public TweenMoveType m_moveType = TweenMoveType.Liner;
    public UiRect? m_showPoint;
    public int m_showMoveSpeed = 2400;
    public int m_showScale = 2;
    public Curve m_showPosXCurve = Curve.EaseInOut();
    public Curve m_showPosYCurve = Curve.EaseInOut();
    public UiRect? m_endPoint;
    public int m_endMoveSpeed = 2000;
    public int m_endScale = 1;
    public Curve m_endPosXCurve = Curve.EaseInOut();
    public Curve m_endPosYCurve = Curve.Linear();
    public Action? m_onCompleted;
    public SceneObject? m_cloned;
    public bool m_canX2;
    public bool m_closing;
    public RewardConfig? m_rewardCfg;
    public bool m_doubledReward;

    private bool m_wired;

    /// <summary>
    /// Shows a clone of <paramref name="view"/> where the view stands, then presents it and flies it to
    /// <paramref name="target"/>; <paramref name="onCompleted"/> runs once it has landed.
    /// </summary>
    public void Init(RewardConfig reward, SceneObject view, UiRect target, Action? onCompleted, bool canX2)
    {
        ArgumentNullException.ThrowIfNull(reward);
        ArgumentNullException.ThrowIfNull(view);
        ArgumentNullException.ThrowIfNull(target);
        Wire();
        m_cloned = Instantiate(view, Transform);
        m_cloned.Transform.Position = view.Transform.Position;
        m_cloned.SetActive(true);
        m_endPoint = target;
        m_onCompleted = onCompleted;
        m_canX2 = canX2;
        m_rewardCfg = reward;
        m_closing = false;
        m_doubledReward = false;
        SceneObject.SetActive(true);
        ShowButtons(close: false, x2: false, skip: false);
    }

    public void BtnClose_Pressed() => m_closing = true;

    /// <summary>Grants the reward once more and shows the doubled amount on the clone.</summary>
    public void BtnX2Reward_Pressed()
    {
        m_closing = true;
        m_doubledReward = true;
        if (m_rewardCfg is not { } reward)
        {
            return;
        }

        var model = m_rewardModel ?? SaveDataCollection.Instance.reward;
        model.ClaimRewards("x2_reward", [reward]);
        if (m_cloned?.GetComponentInChildren<UiLabel>() is { } text)
        {
            text.Text = reward.rwType == IDs.RwType.r_InfLiveDuration
                ? TimeHelper.FormatDHMs(reward.rwValue * 2f, 2)
                : string.Format(CultureInfo.InvariantCulture, "x{0}", reward.rwValue * 2f);
        }
    }

    /// <summary>The bump of the target as the reward lands.</summary>
    public void ReachTarget(Transform target) => TargetPunch.Play(target);

    protected override void OnStart() => Wire();

    protected override void OnEnable() => StartRoutine(IEUpdate());

    private IEnumerator IEUpdate()
    {
        yield return Wait.Until(() => (bool)m_cloned);
        yield return IEMove(m_showPoint, m_showMoveSpeed, m_showScale, m_showPosXCurve, m_showPosYCurve, darken: true);
        ShowButtons(close: !m_canX2, x2: m_canX2, skip: false);
        if (m_canX2)
        {
            yield return Wait.RealSeconds(SKIP_DELAY);
            if (!m_closing)
            {
                ShowButtons(close: false, x2: true, skip: true);
            }
        }

        yield return Wait.Until(() => m_closing);
        ShowButtons(close: false, x2: false, skip: false);
        if (m_doubledReward)
        {
            yield return Wait.RealSeconds(1f);
        }

        yield return IEMove(m_endPoint, m_endMoveSpeed, m_endScale, m_endPosXCurve, m_endPosYCurve, darken: false);
        if (m_endPoint is { } end)
        {
            ReachTarget(end);
        }

        m_onCompleted?.Invoke();
        Destroy(m_cloned);
        m_cloned = null;
        SceneObject.SetActive(false);
    }

    // The clone's move to a point; the background darkens over the first half of the show move and clears over the
    // first half of the end move.
    private IEnumerator IEMove(UiRect? point, int speed, int scale, Curve xCurve, Curve yCurve, bool darken)
    {
        if (m_cloned is not { } clone)
        {
            yield break;
        }

        var start = clone.Transform.Position;
        var end = point?.Position ?? start;
        yield return FlyLeg.Run(clone.Transform, start, end, m_moveType, speed, xCurve, yCurve, scale, (elapsed, seconds) =>
        {
            if (m_imgBackground is { } background)
            {
                var share = seconds > 0f ? MathF.Min(elapsed / (seconds * 0.5f), 1f) : 1f;
                var alpha = BACKGROUND_ALPHA * (darken ? share : 1f - share);
                background.Color = background.Color with { A = alpha };
            }
        });
    }

    private void ShowButtons(bool close, bool x2, bool skip)
    {
        m_btnClose?.SceneObject.SetActive(close);
        m_btnX2Reward?.SceneObject.SetActive(x2);
        m_btnSkipX2?.SceneObject.SetActive(skip);
    }

    private void Wire()
    {
        if (m_wired)
        {
            return;
        }

        m_wired = true;
        m_btnClose?.Clicked.AddListener(BtnClose_Pressed);
        m_btnSkipX2?.Clicked.AddListener(BtnClose_Pressed);
        m_btnX2Reward?.Clicked.AddListener(BtnX2Reward_Pressed);
    }
}
