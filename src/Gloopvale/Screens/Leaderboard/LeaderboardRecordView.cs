using System.Globalization;
using Gloopvale.Config;
using Gloopvale.Data;
using Puddle.Rendering.Sprites;
using Puddle.Scenes;
using Puddle.UI.Graphics;
using Vessik.UI;

namespace Gloopvale.Screens.Leaderboard;

/// <summary>One row of a standings list: place (with a medal for the first three), avatar, name and score.</summary>
public partial class LeaderboardRecordView : OptimizedScrollItem
{
    public UiImage? m_imgRankIcon;

    /// <summary>The medals of places 1, 2 and 3.</summary>
    public List<Sprite> m_sptRanks = [];
    public UiLabel? m_txtRank;
    public UiLabel? m_txtName;
    public UiLabel? m_txtScore;

    /// <summary>Shown behind the player's own row only; optional.</summary>
    public SceneObject? m_highlight;
    public UiImage? m_imgAvatarFrame;
    public UiImage? m_imgAvatar;

    /// <summary>The record the row shows.</summary>
    public LeaderboardRecordData? Data { get; private set; }

    /// <summary>Shows a record: its place and medal, name, score, the player's highlight, avatar and small frame.</summary>
    public void SetData(LeaderboardRecordData? record)
    {
        Data = record;
        if (record is null)
        {
            return;
        }

        var c = CultureInfo.InvariantCulture;
        m_txtRank?.Text = record.Rank.ToString(c);
        if (m_imgRankIcon is not null)
        {
            var medal = record.Rank is >= 1 and < 4;
            m_imgRankIcon.SceneObject.SetActive(medal);
            if (medal && record.Rank - 1 < m_sptRanks.Count)
            {
                m_imgRankIcon.Sprite = m_sptRanks[record.Rank - 1];
            }
        }

        NameLabel.Show(m_txtName, record.Name);
        m_txtScore?.Text = record.Score.ToString(c);
        m_highlight?.SetActive(record.IsMyRecord());
        var avatars = AssetsCollection.Instance.avatar;
        m_imgAvatar?.Sprite = At(avatars.avatars, record.Avatar);
        m_imgAvatarFrame?.Sprite = At(avatars.smallFrames, record.AvatarFrame);
    }

    // Copies of a template carry no picture lists: a row copied by its list takes the medals from the theme again.
    protected override void OnWake()
    {
        if (m_sptRanks.Count < LeaderboardSprites.Medals.Count || m_sptRanks.Exists(s => s is null))
        {
            m_sptRanks = [.. LeaderboardSprites.Medals.Select(Theme.Sprites.Get)];
        }
    }

    /// <summary>A plain row draws nothing from an index: the board's and the contest's rows know their lists.</summary>
    protected override void OnUpdateContent() => throw new NotImplementedException("a leaderboard row draws through its page's list");

    internal static Sprite? At(List<Sprite> sprites, int index) => index >= 0 && index < sprites.Count ? sprites[index] : null;
}
