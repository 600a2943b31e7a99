using System.Numerics;
using Gloopvale.Screens.Widgets;
using Gloopvale.Theme;
using Puddle.UI;
using Puddle.UI.Graphics;

namespace Gloopvale.Screens.Leaderboard;

public partial class LeaderboardRecordView
{
    public static readonly Vector2 Size = new(940f, 116f);

    /// <summary>A row of kind <typeparamref name="T"/> centred in <paramref name="parent"/>: the cell, the player's gold cell, medal and place, avatar, name and score.</summary>
    public static T Build<T>(UiRect parent, string name = "Row")
        where T : LeaderboardRecordView, new()
    {
        // The cell's own art has the place's badge, the avatar's ring and the score's pill in it.
        var rect = Place.At(parent, name, Vector2.Zero, Size);
        var highlight = Place.Frame(rect, "Highlight", Sprites.Get("tab_on"), Vector2.Zero, Size + new Vector2(20f, 18f));
        Place.Frame(rect, "Cell", Sprites.Get("list_cell"), Vector2.Zero, Size);

        var row = rect.SceneObject.AddComponent<T>();
        row.m_highlight = highlight.SceneObject;
        row.m_imgRankIcon = Place.Image(rect, "Medal", Sprites.Get(LeaderboardSprites.Medals[0]), new Vector2(-412f, 4f), new Vector2(88f));
        row.m_sptRanks = [.. LeaderboardSprites.Medals.Select(Sprites.Get)];
        row.m_txtRank = Place.Label(rect, "Rank", TextStyle.Number, "", new Vector2(-412f, -2f), new Vector2(56f, 48f), 40f);
        row.m_imgAvatar = Place.Image(rect, "Avatar", null, new Vector2(-326f, 4f), new Vector2(66f));
        row.m_imgAvatarFrame = Place.Image(rect, "Frame", null, new Vector2(-326f, 4f), new Vector2(84f));
        var nameLabel = Place.Label(rect, "Name", TextStyle.Body, "", new Vector2(-40f, 4f), new Vector2(440f, 70f), 44f);
        nameLabel.Alignment = UiAlignment.MiddleLeft;
        row.m_txtName = NameLabel.Fit(nameLabel);
        Place.Image(rect, "Star", Sprites.Star, new Vector2(262f, 4f), new Vector2(60f));
        var score = Place.Label(rect, "Score", TextStyle.Number, "", new Vector2(386f, 4f), new Vector2(116f, 50f), 42f);
        row.m_txtScore = score;
        return row;
    }

    /// <summary>The row hidden, as a pooled list's first cell.</summary>
    public static T Template<T>(UiRect parent)
        where T : LeaderboardRecordView, new()
    {
        var row = Build<T>(parent);
        row.SceneObject.SetActive(false);
        return row;
    }
}
