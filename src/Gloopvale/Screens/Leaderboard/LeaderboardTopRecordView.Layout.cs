/*
 * Builds one podium place in code, sized from avatarSize around a shared avatar centre at y 60,
 * then empties it through SetData and hooks up its reward button through Wire.
 */
using System.Numerics;
using Gloopvale.Screens.Widgets;
using Gloopvale.Theme;
using Puddle.UI;
using Vessik.UI;

namespace Gloopvale.Screens.Leaderboard;

public sealed partial class LeaderboardTopRecordView
{
    /// <summary>A podium place at <paramref name="position"/>: its medal, the avatar in a glow when it is the player's, name, score and the rewards button.</summary>
    public static LeaderboardTopRecordView Build(UiRect parent, int place, Vector2 position, float avatarSize)
    {
        var rect = Place.At(parent, $"Place {place}", position, new Vector2(320f, 420f));
        var view = rect.SceneObject.AddComponent<LeaderboardTopRecordView>();
        view.m_rank = place;
        var glow = Place.Image(rect, "Selected", Sprites.Get(ScreenSprites.GLOW_SOFT), new Vector2(0f, 60f), new Vector2(avatarSize * 1.6f));
        glow.Color = Palette.GoldLight;
        view.m_imgSelected = glow.SceneObject;
        view.m_imgAvatar = Place.Image(rect, "Avatar", null, new Vector2(0f, 60f), new Vector2(avatarSize * 0.78f));
        view.m_imgAvatarFrame = Place.Image(rect, "Frame", null, new Vector2(0f, 60f), new Vector2(avatarSize));
        // Places count from 1, so place 1 takes Medals[0]; a place outside 1 to 3 throws here.
        Place.Image(rect, "Medal", Sprites.Get(LeaderboardSprites.Medals[place - 1]), new Vector2(-avatarSize * 0.42f, 60f + (avatarSize * 0.34f)), new Vector2(84f));

        // Text hangs below the frame's lower edge: for avatarSize 200 that edge is at -40, the
        // name at -80 and the score at -132.
        var name = Place.Label(rect, "Name", TextStyle.Body, "", new Vector2(0f, 60f - (avatarSize * 0.5f) - 40f), new Vector2(300f, 60f), 40f);
        view.m_txtName = NameLabel.Fit(name);
        view.m_txtScore = Place.Label(rect, "Score", TextStyle.Caption, "", new Vector2(0f, 60f - (avatarSize * 0.5f) - 92f), new Vector2(260f, 50f), 34f);

        var reward = Kit.Box(rect).IconButton(Sprites.Gift, null, 86f);
        ((UiRect)reward.Transform).Place(new Vector2(0.5f), new Vector2(0.5f), new Vector2(0.5f), new Vector2(avatarSize * 0.46f, 60f - (avatarSize * 0.34f)), new Vector2(86f));
        view.m_btnShowReward = reward;
        // Shows "Unknown" and "???" with rank 0 until SetData gets a record.
        view.SetData(null);
        // Needs m_btnShowReward set; m_wired keeps a later wake from adding the listener twice.
        view.Wire();
        return view;
    }
}
