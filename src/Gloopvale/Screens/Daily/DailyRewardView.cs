/*
 * Shows one calendar day from what Init is given, keeping no link to the save. Init stores the
 * callback and day, fills in the texts and icon, settles the state and ends in Refresh, which
 * derives every state-dependent look from m_state. A tap only passes the day number to the
 * callback, so the cell looks claimed only after Init runs again or m_state is changed and Refresh
 * called.
 */
using Gloopvale.Config;
using Gloopvale.Localization;
using Gloopvale.Screens.Rewards;
using Puddle.Maths;
using Puddle.Scenes;
using Puddle.Text;
using Puddle.UI.Controls;
using Puddle.UI.Graphics;

namespace Gloopvale.Screens.Daily;

/// <summary>One day of the login calendar: its name, its reward, and whether it waits, can be claimed or was claimed.</summary>
public class DailyRewardView : Component
{
    public enum State
    {
        Waiting = 0,
        Claimable = 1,
        Claimed = 2,
    }

    public State m_state;
    public UiLabel? m_txtName;
    public SceneObject? m_rewardBox;
    public UiImage? m_imgIcon;
    public UiLabel? m_txtValue;
    public UiImage? m_bgWaiting;
    public UiImage? m_bgClaimable;
    public UiImage? m_bgClaimed;
    public SceneObject? m_claimedMark;
    public UiButton? m_btnClaim;
    public FontMaterial? m_fontWaiting;
    public FontMaterial? m_fontClaimable;
    public FontMaterial? m_fontClaimed;
    public Color m_fontColorHighlight = Color.White;
    public Color m_fontColorNormal = Color.White;
    public SceneObject? m_txtCollect;
    public Action<int>? m_onClaim;

    /// <summary>The day number, 1 to 7.</summary>
    public int m_day;

    public State CurrentState => m_state;

    public int Day => m_day;

    /// <summary>Shows the day with its first reward, in the state the flags give.</summary>
    public virtual void Init(int day, RewardConfig[] rewards, bool available, bool claimed, Action<int>? onClaim)
    {
        ArgumentNullException.ThrowIfNull(rewards);
        m_onClaim = onClaim;
        m_day = day;
        if (m_txtName is not null)
        {
            m_txtName.Text = LocalizationCommon.Get(LocalizationCommon.Day_X, day).ToString();
        }

        // Further rewards are not shown here. With an empty array the value text and icon keep
        // what they had.
        var first = rewards.Length > 0 ? rewards[0] : null;
        if (m_txtValue is not null && first is not null)
        {
            m_txtValue.Text = RewardView.ValueText(first);
        }

        if (m_imgIcon is not null && first is not null)
        {
            m_imgIcon.Sprite = AssetsCollection.Instance.GetRewardIcon(first);
        }

        // Claimed wins over available: a day flagged as both shows as Claimed and its button stays
        // off.
        m_state = claimed ? State.Claimed : available ? State.Claimable : State.Waiting;
        Refresh();
    }

    /// <summary>Applies the state to the cell's pictures, texts and button.</summary>
    public virtual void Refresh()
    {
        var waiting = m_state == State.Waiting;
        var claimable = m_state == State.Claimable;
        var claimed = m_state == State.Claimed;
        // The icon and the reward box swap places: the box stands for the reward until it is
        // claimed, then the icon appears with the mark.
        m_imgIcon?.SceneObject.SetActive(claimed);
        m_rewardBox?.SetActive(!claimed);
        m_claimedMark?.SetActive(claimed);
        m_txtCollect?.SetActive(claimable);
        m_bgWaiting?.SceneObject.SetActive(waiting);
        m_bgClaimable?.SceneObject.SetActive(claimable);
        m_bgClaimed?.SceneObject.SetActive(claimed);
        if (m_btnClaim is not null)
        {
            m_btnClaim.Interactable = claimable;
        }

        if (m_txtName is not null)
        {
            var font = m_state switch
            {
                State.Claimable => m_fontClaimable,
                State.Claimed => m_fontClaimed,
                _ => m_fontWaiting,
            };
            // A state without a font of its own keeps the material already on the label, which may
            // be the previous state's.
            if (font is not null)
            {
                m_txtName.FontMaterial = font;
            }

            // Waiting and claimable days share the highlight colour; only a claimed one takes the
            // normal colour.
            m_txtName.Color = claimed ? m_fontColorNormal : m_fontColorHighlight;
        }
    }

    public void BtnClaim_Pressed() => m_onClaim?.Invoke(m_day);

    protected override void OnStart() => m_btnClaim?.Clicked.AddListener(BtnClaim_Pressed);
}
