using System.Numerics;
using Gloopvale.Config;
using Puddle.Maths;
using Puddle.Tweening;
using Puddle.UI.Graphics;

namespace Gloopvale.Screens.Daily;

/// <summary>The calendar's large seventh day: a description under its reward, and a pulse while it is today's.</summary>
public sealed class Day7RewardView : DailyRewardView
{
    public const float PULSE_SCALE = 1.15f;
    public const float PULSE_SECONDS = 0.5f;
    public const int PULSE_LOOPS = 30;

    public UiLabel? m_txtDescription;
    public Color m_desColorWaiting = Color.White;
    public Color m_desColorClaimable = Color.White;
    public Color m_desColorClaimed = Color.White;

    public override void Init(int day, RewardConfig[] rewards, bool available, bool claimed, Action<int>? onClaim)
    {
        base.Init(day, rewards, available, claimed, onClaim);

        // The icon shows only once claimed, so while the day is today's the reward box it stands for pulses instead.
        if (m_imgIcon is null)
        {
            return;
        }

        foreach (var picture in new[] { m_imgIcon.Transform, m_rewardBox?.Transform })
        {
            if (picture is not null)
            {
                picture.KillTweens();
                picture.LocalScale = Vector3.One;
            }
        }

        var pulsed = m_imgIcon.SceneObject.ActiveSelf || m_rewardBox is null ? m_imgIcon.Transform : m_rewardBox.Transform;
        if (available)
        {
            pulsed.ScaleTo(new Vector3(PULSE_SCALE), PULSE_SECONDS).SetLoops(PULSE_LOOPS, LoopKind.Yoyo).SetEase(Ease.InOutQuad);
        }
    }

    /// <summary>Whether the shown reward picture is pulsing.</summary>
    public bool Pulsing => (m_imgIcon is not null && Tweens.IsTweening(m_imgIcon.Transform))
        || (m_rewardBox is not null && Tweens.IsTweening(m_rewardBox.Transform));

    public override void Refresh()
    {
        base.Refresh();
        if (m_txtDescription is not null)
        {
            m_txtDescription.Color = m_state switch
            {
                State.Claimable => m_desColorClaimable,
                State.Claimed => m_desColorClaimed,
                _ => m_desColorWaiting,
            };
        }
    }
}
