using System.Globalization;
using Gloopvale.Config;
using Gloopvale.Data;
using Puddle.Rendering.Sprites;
using Puddle.Scenes;
using Puddle.UI.Controls;
using Puddle.UI.Graphics;

namespace Gloopvale.Screens.Race;

/// <summary>One participant's row of a competition strip: place badge, avatar in its frame, name and score, the player's row marked.</summary>
public sealed partial class ParticipantRecordUI : Component
{
    public UiImage? m_imgRank;
    public UiLabel? m_txtName;
    public UiLabel? m_txtScore;

    /// <summary>On for the player's own row.</summary>
    public UiToggle? m_togMyRecord;

    public UiImage? m_imgAvatar;
    public UiImage? m_imgAvatarFrame;

    /// <summary>The badges of places 1 to 3.</summary>
    public List<Sprite> m_sptRanks = [];

    /// <summary>Fills the row from a standings record.</summary>
    public void Init(LeaderboardRecordData record, bool isMyRecord)
    {
        ArgumentNullException.ThrowIfNull(record);
        if (m_imgRank is not null)
        {
            var badge = record.Rank is >= 1 and < 4 && record.Rank - 1 < m_sptRanks.Count ? m_sptRanks[record.Rank - 1] : null;
            m_imgRank.Sprite = badge;
            m_imgRank.SceneObject.SetActive(badge is not null);
        }

        if (m_txtName is not null)
        {
            m_txtName.Text = record.n;
        }

        if (m_txtScore is not null)
        {
            m_txtScore.Text = record.s.ToString(CultureInfo.InvariantCulture);
        }

        if (m_togMyRecord is not null && m_togMyRecord.IsOn != isMyRecord)
        {
            m_togMyRecord.IsOn = isMyRecord;
        }

        var avatar = AssetsCollection.Instance.avatar;
        if (m_imgAvatar is not null)
        {
            m_imgAvatar.Sprite = At(avatar.avatars, record.Avatar);
        }

        if (m_imgAvatarFrame is not null)
        {
            m_imgAvatarFrame.Sprite = At(avatar.smallFrames, record.AvatarFrame);
        }
    }

    // A profile may name a picture that a later catalogue no longer has: it shows none rather than failing the row.
    private static Sprite? At(List<Sprite> sprites, int index) => index >= 0 && index < sprites.Count ? sprites[index] : null;
}
