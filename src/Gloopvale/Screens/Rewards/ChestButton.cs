using Gloopvale.Data;
using Gloopvale.Screens.Menu;
using Puddle.Maths;
using Puddle.Scenes;
using Puddle.Services;
using Puddle.Services.Device;
using Puddle.Tweening;
using Puddle.UI.Controls;
using Puddle.UI.Graphics;
using Vessik.UI;

namespace Gloopvale.Screens.Rewards;

/// <summary>
/// The base of the home screen's chest buttons: a bar of progress toward the next chest that tweens up with a
/// shine, a ready badge and group when it is full, and the chest popup opened by a press.
/// </summary>
public abstract partial class ChestButton : Component
{
    /// <summary>The shortest fill tween, in seconds.</summary>
    public const float MIN_FILL_SECONDS = 0.1f;

    public Transform? m_fxPosition;
    public UiButton? m_btnShowPopup;
    public SceneObject? m_notif;
    public PopupRewardChest? m_popupRewardChest;
    public UiImage? m_Icon;
    public ProgressBar? m_progressBar;
    public UiShine? m_effect;
    public SceneObject? m_waitingGroup;
    public SceneObject? m_readyGroup;
    public Puddle.Rendering.Sprites.Sprite? m_bigIcon;
    public int m_maxValue;
    public int m_value;
    public int m_offset;

    /// <summary>The stack the popups open on; the menu's root when none is set.</summary>
    public PanelStack? m_panelRoot;

    /// <summary>Owned by the reward fly-in: the part of the value still flying in.</summary>
    public int ProcessingValue;

    /// <summary>Where fly-ins aim.</summary>
    public Transform? FxPosition => m_fxPosition;

    public UiImage? ImgIcon => m_Icon;

    public Puddle.Rendering.Sprites.Sprite? BigIcon => m_bigIcon;

    public int CurrentValue => m_value;

    public PlayerModel PlayerModel => SaveDataCollection.Instance.player;

    public RewardModel RewardModel => SaveDataCollection.Instance.reward;

    /// <summary>The stack the button's popups open on, or none.</summary>
    protected PanelStack? Root => m_panelRoot ?? MenuUI.Instance;

    private object TweenId => InstanceId;

    public abstract void BtnShowPopup_Pressed();

    public abstract void Refresh();

    public void SetValue(int value)
    {
        m_value = value;
        if (m_maxValue - m_offset > 0)
        {
            SetFillAmount((value - m_offset) / (float)(m_maxValue - m_offset));
        }

        ProcessingValue = 0;
    }

    public void AddValue(int delta)
    {
        m_value += delta;
        if (m_value >= m_maxValue)
        {
            Refresh();
        }
        else if (m_maxValue - m_offset > 0)
        {
            SetFillAmount((m_value - m_offset) / (float)(m_maxValue - m_offset));
        }
    }

    /// <summary>Presses the button and gives the chest popup it opened, if any.</summary>
    public PopupRewardChest? Open()
    {
        BtnShowPopup_Pressed();
        return m_popupRewardChest;
    }

    public void EnableVFX(bool active, bool loop)
    {
        if (m_effect is null)
        {
            return;
        }

        m_effect.Enabled = active;
        m_effect.Loop = loop;
        if (active)
        {
            m_effect.Restart();
        }
    }

    /// <summary>
    /// Shows a fill: a rise tweens over its size (at least 0.1 s) with the shine on, a drop or 0 is set at once, an
    /// equal one changes nothing; the badge shows while the bar is full.
    /// </summary>
    public void SetFillAmount(float fill)
    {
        if (m_progressBar is null)
        {
            return;
        }

        var current = m_progressBar.FillAmount;
        if (fill > current)
        {
            EnableVFX(true, fill >= 1f);
            Tweens.KillId(TweenId);
            // More than one chest due fills the bar once: its tween ends at full, not after the surplus too.
            var shown = current;
            var end = Math.Min(fill, 1f);
            Tweens.To(() => shown, v =>
                {
                    shown = v;
                    m_progressBar.FillAmount = v;
                }, end, Math.Max(end - current, MIN_FILL_SECONDS), this)
                .SetEase(Ease.OutSine)
                .SetId(TweenId)
                .OnComplete(() => ShowGroups(fill, haptic: true));
        }
        else if (fill < current || fill == 0f)
        {
            Tweens.KillId(TweenId);
            EnableVFX(false, false);
            m_progressBar.FillAmount = fill;
            ShowGroups(fill, haptic: false);
        }

        m_notif?.SetActive(m_progressBar.FillAmount >= 1f);
    }

    protected override void OnStart()
    {
        m_btnShowPopup?.Clicked.AddListener(BtnShowPopup_Pressed);
        if (m_effect is not null)
        {
            m_effect.Enabled = false;
        }
    }

    private void ShowGroups(float fill, bool haptic)
    {
        var full = fill >= 1f;
        if (haptic)
        {
            m_notif?.SetActive(full);
        }

        m_readyGroup?.SetActive(full);
        m_waitingGroup?.SetActive(!full);
        if (haptic && full && PlayerModel.data.hapticOn)
        {
            ServiceSet.Current?.Haptics.Play(HapticKind.LightImpact);
        }
    }
}
