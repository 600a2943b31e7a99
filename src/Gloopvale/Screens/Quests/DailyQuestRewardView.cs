using System.Globalization;
using System.Numerics;
using Gloopvale.Config;
using Gloopvale.Screens.Menu;
using Puddle.Particles;
using Puddle.Rendering.Sprites;
using Puddle.Scenes;
using Puddle.Tweening;
using Puddle.UI;
using Puddle.UI.Controls;
using Puddle.UI.Graphics;

namespace Gloopvale.Screens.Quests;

/// <summary>
/// One chest on the quest points bar: closed and locked until the day's points reach it, closed and claimable (a
/// wiggle and sparkles), or open once claimed. A locked or open chest shows what it holds in a bubble.
/// </summary>
public partial class DailyQuestRewardView : Component
{
    /// <summary>The animation states: still, and the claimable wiggle.</summary>
    public const int ANIM_IDLE = 0;
    public const int ANIM_CLAIMABLE = 2;

    public Sprite? m_sptOpened;
    public Sprite? m_sptClosed;
    public UiImage? m_imgIcon;
    public SceneObject? m_claimed;
    public UiLabel? m_txtPoint;
    public Emitter? m_particle;
    public UiShine? m_effect;
    public UiButton? m_btnOpen;

    /// <summary>The animation state the chest was last triggered with.</summary>
    public int m_animator;

    private PointBasedTaskRewardConfig? m_reward;

    public void Init(PointBasedTaskRewardConfig reward, bool claimed, bool unlocked, Action onClaim)
    {
        ArgumentNullException.ThrowIfNull(reward);
        ArgumentNullException.ThrowIfNull(onClaim);
        m_reward = reward;
        if (m_txtPoint is not null)
        {
            m_txtPoint.Text = reward.pointRequired.ToString(CultureInfo.InvariantCulture);
            m_txtPoint.Transform.Parent?.SceneObject.SetActive(!claimed);
        }

        m_claimed?.SetActive(claimed);
        if (m_imgIcon is not null)
        {
            m_imgIcon.Sprite = claimed ? m_sptOpened : m_sptClosed;
        }

        var claimable = !claimed && unlocked;
        m_particle?.SceneObject.SetActive(claimable);
        if (m_effect is not null)
        {
            m_effect.Enabled = claimable;
        }

        if (m_btnOpen is not null)
        {
            m_btnOpen.Interactable = true;
            m_btnOpen.Clicked.RemoveAllListeners();
            m_btnOpen.Clicked.AddListener(claimable ? onClaim : ShowRewards);
        }

        Animate(claimable ? ANIM_CLAIMABLE : ANIM_IDLE);
    }

    /// <summary>Shows the chest open and takes no more taps.</summary>
    public void Open()
    {
        if (m_imgIcon is not null)
        {
            m_imgIcon.Sprite = m_sptOpened;
        }

        m_particle?.SceneObject.SetActive(false);
        if (m_effect is not null)
        {
            m_effect.Enabled = false;
        }

        if (m_btnOpen is not null)
        {
            m_btnOpen.Interactable = false;
            m_btnOpen.Clicked.RemoveAllListeners();
        }

        Animate(ANIM_IDLE);
    }

    private void ShowRewards()
    {
        if (m_reward is not null && MenuUI.Instance?.messagesManager is { } messages && m_imgIcon is not null)
        {
            messages.ShowRewardsInfoBox(m_reward.GetRewards(), m_imgIcon.Rect, true);
        }
    }

    // A claimable chest rocks on its base, pausing between rocks; any other state stands still.
    private void Animate(int anim)
    {
        m_animator = anim;
        if (m_imgIcon is not { } icon)
        {
            return;
        }

        var rect = icon.Rect;
        Tweens.KillId(InstanceId);
        rect.LocalRotation = Quaternion.Identity;
        if (anim != ANIM_CLAIMABLE)
        {
            return;
        }

        Tweens.Sequence()
            .Append(rect.PunchRotation(new Vector3(0f, 0f, 14f), 0.8f, 4))
            .AppendInterval(0.6f)
            .SetLoops(-1)
            .SetUnscaled()
            .SetId(InstanceId);
    }
}
