/*
 * Keeps the button's tone and badge in step with the player's stage and the quest model. Refresh
 * redraws both from current data: on enabling, on a DailyQuestUpdatedEvent while enabled, and when
 * the opened panel has hidden. A tap tests the same lock afresh before it opens the panel. The
 * widget fields must be set before the object first wakes, which Build ensures by keeping it
 * inactive.
 */
using System.Globalization;
using Gloopvale.Data;
using Gloopvale.Screens.Menu;
using Gloopvale.Screens.WinStreak;
using Puddle.Scenes;
using Puddle.UI.Controls;
using Puddle.UI.Graphics;
using Vessik;

namespace Gloopvale.Screens.Quests;

/// <summary>
/// The home screen's daily-quest button: grey below the unlock level, where a tap only says when it opens; above it
/// a badge counts the chests reached and not yet claimed, and a tap opens the quest panel.
/// </summary>
public partial class DailyQuestButton : Component
{
    /// <summary>How grey the locked button is.</summary>
    public const float LOCKED_TONE = 0.75f;

    public PlayerModel? m_playerModel;
    public QuestsModel? m_questsModel;
    public UiButton? m_btnOpen;
    public UiLabel? m_txtNotice;
    public ToneEffect? m_uiEffect;

    private PlayerModel Player => m_playerModel ??= SaveDataCollection.Instance.player;

    private QuestsModel Quests => m_questsModel ??= SaveDataCollection.Instance.quest;

    /// <summary>
    /// Adds one to the stored stage before comparing: were the unlock level 10, stage 8 would be
    /// locked (9 &lt; 10) and stage 9 open.
    /// </summary>
    private bool Locked => Player.data.stage + 1 < Constants.LEVEL_UNLOCK_TASK;

    /// <summary>
    /// Found as the count label's parent, so the label must stay a direct child of the badge
    /// picture.
    /// </summary>
    private SceneObject? Badge => m_txtNotice?.Transform.Parent?.SceneObject;

    public void Refresh()
    {
        if (Locked)
        {
            m_uiEffect?.SetTone(ToneEffect.ToneMode.Grayscale, LOCKED_TONE);
            Badge?.SetActive(false);
            return;
        }

        m_uiEffect?.SetTone(ToneEffect.ToneMode.None, 0f);
        if (Quests.GetDailyAvailableRewards() is not { } available)
        {
            // With no reward list, the badge and its count stay as they were.
            return;
        }

        if (m_txtNotice is not null)
        {
            m_txtNotice.Text = available.Count.ToString(CultureInfo.InvariantCulture);
        }

        Badge?.SetActive(available.Count > 0);
    }

    public void BtnOpen_Pressed()
    {
        if (MenuUI.Instance is not { } menu)
        {
            return;
        }

        if (Locked)
        {
            menu.messagesManager?.ShowToast(string.Format(CultureInfo.InvariantCulture, "Unlock at Lv {0}", Constants.LEVEL_UNLOCK_TASK));
            return;
        }

        if (menu.ShowPanelWeeklyQuest() is { } panel)
        {
            // Assigned, not added, so reopening the panel does not stack refreshes.
            panel.onDidHide = Refresh;
        }
    }

    protected override void OnStart() => m_btnOpen?.Clicked.AddListener(BtnOpen_Pressed);

    protected override void OnEnable()
    {
        EventDispatcher.AddListener<DailyQuestUpdatedEvent>(OnDailyQuestUpdated);
        Refresh();
    }

    protected override void OnDisable() => EventDispatcher.RemoveListener<DailyQuestUpdatedEvent>(OnDailyQuestUpdated);

    private void OnDailyQuestUpdated(DailyQuestUpdatedEvent e) => Refresh();
}
