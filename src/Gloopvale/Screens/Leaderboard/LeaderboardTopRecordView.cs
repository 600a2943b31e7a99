using System.Globalization;
using Gloopvale.Config;
using Gloopvale.Data;
using Gloopvale.Screens.Menu;
using Puddle;
using Puddle.Scenes;
using Puddle.UI;
using Puddle.UI.Graphics;
using Vessik.UI;

namespace Gloopvale.Screens.Leaderboard;

/// <summary>One place of the contest's podium: avatar, name and score, the player's mark, and the place's rewards on a tap.</summary>
public sealed partial class LeaderboardTopRecordView : Component
{
    public UiLabel? m_txtName;
    public UiLabel? m_txtScore;
    public UiImage? m_imgAvatarFrame;
    public UiImage? m_imgAvatar;
    public SceneObject? m_imgSelected;
    public JustButton? m_btnShowReward;

    /// <summary>The place shown; 0 when empty.</summary>
    [Serialized]
    public int m_rank;

    private bool m_wired;

    /// <summary>Shows a record, or "Unknown" with "???" for none.</summary>
    public void SetData(LeaderboardRecordData? record)
    {
        var avatars = AssetsCollection.Instance.avatar;
        if (record is null)
        {
            NameLabel.Show(m_txtName, "Unknown");
            m_txtScore?.Text = "???";
            m_imgAvatar?.Sprite = LeaderboardRecordView.At(avatars.avatars, 0);
            m_imgAvatarFrame?.Sprite = LeaderboardRecordView.At(avatars.smallFrames, 0);
            m_imgSelected?.SetActive(false);
            m_rank = 0;
            return;
        }

        NameLabel.Show(m_txtName, record.Name);
        m_txtScore?.Text = string.Format(CultureInfo.InvariantCulture, "Score: {0}", record.Score);
        m_imgAvatar?.Sprite = LeaderboardRecordView.At(avatars.avatars, record.Avatar);
        m_imgAvatarFrame?.Sprite = LeaderboardRecordView.At(avatars.smallFrames, record.AvatarFrame);
        m_imgSelected?.SetActive(record.IsMyRecord());
        m_rank = record.Rank;
    }

    /// <summary>The rewards of the place shown, as a bubble over the reward button; nothing for a place without them.</summary>
    public void ShowReward()
    {
        var config = Array.Find(DataConfigCollection.Instance.weeklyContestRws, r => r.rank == m_rank);
        if (config is null || m_btnShowReward is null)
        {
            return;
        }

        MenuUI.Instance?.messagesManager?.ShowRewardsInfoBox(config.GetRewards(), (UiRect)m_btnShowReward.Transform, true);
    }

    protected override void OnWake() => Wire();

    // Runs when the view wakes and again once its build has set its parts, whichever comes with them first.
    internal void Wire()
    {
        if (m_wired || m_btnShowReward is null)
        {
            return;
        }

        m_wired = true;
        m_btnShowReward?.Clicked.AddListener(ShowReward);
    }
}
