using Gloopvale.Data;
using Gloopvale.Screens.Menu;
using Gloopvale.Screens.Messages;
using Gloopvale.Screens.Pages;
using Puddle.Scenes;
using Puddle.UI;
using Puddle.UI.Graphics;
using Vessik;

namespace Gloopvale.Screens.Leaderboard;

/// <summary>The Leaderboard tab's dot: shown once the weekly contest has ended with its place not yet rewarded.</summary>
public sealed partial class LeaderboardNotification : Component
{
    public UiImage? m_imgLeaderboard;
    public SceneObject? m_noti;
    public MessageInfoBox? m_messageInfoBox;

    private bool m_wired;

    public bool DotShown => m_noti is { ActiveSelf: true };

    /// <summary>Shows the dot after the contest's end while its place is not rewarded; hides it otherwise.</summary>
    public void CheckReward()
    {
        // Built with the menu before the save has loaded: no contest yet, no dot.
        var contest = SaveDataCollection.Instance.competition.data?.weeklyContest;
        m_noti?.SetActive(contest is not null && contest.endAt < TimeHelper.GetNowTimestamp(false) && !contest.Rewarded);
    }

    public void OnMainMenuReady(bool ready)
    {
        if (ready)
        {
            CheckReward();
            return;
        }

        m_noti?.SetActive(false);
        HideBubble();
    }

    public void OnPageChanged(SnapScrollPage.Tab tab)
    {
        if (tab != SnapScrollPage.Tab.Leaderboard)
        {
            return;
        }

        m_noti?.SetActive(false);
        if (m_messageInfoBox.IsAlive() && MenuUI.Instance?.messagesManager is { } messages)
        {
            m_messageInfoBox!.Transform.SetParent(messages.Transform, true);
        }

        HideBubble();
    }

    /// <summary>A test bubble over the tab's picture, closed only by code.</summary>
    public void Test()
    {
        if (m_imgLeaderboard is null)
        {
            return;
        }

        m_messageInfoBox = MenuUI.Instance?.messagesManager?.ShowMessageInfoBox("This is test message", m_imgLeaderboard.Rect, true, manualDisable: true);
    }

    protected override void OnWake() => Init();

    // Runs when the dot wakes and again once its build has set its parts, whichever comes with them first.
    internal void Init()
    {
        if (m_wired || m_noti is null)
        {
            return;
        }

        m_wired = true;
        m_noti?.SetActive(false);
        CheckReward();
    }

    protected override void OnDestroy()
    {
        if (MenuUI.Instance is { } menu)
        {
            menu.onPageChanged -= OnPageChanged;
            menu.onMainMenuReady -= OnMainMenuReady;
        }
    }

    private void HideBubble()
    {
        if (m_messageInfoBox.IsAlive())
        {
            m_messageInfoBox!.SceneObject.SetActive(false);
        }

        m_messageInfoBox = null;
    }
}
