using System.Numerics;
using Gloopvale.Screens.Widgets;
using Gloopvale.Theme;
using Puddle.UI;
using Puddle.UI.Controls;
using Puddle.UI.Graphics;

namespace Gloopvale.Screens.Race;

public sealed partial class ParticipantRecordUI
{
    /// <summary>A row's size in canvas units: a small card standing in a strip's row of five.</summary>
    public static readonly Vector2 Size = new(184f, 200f);

    /// <summary>
    /// A participant's card under <paramref name="parent"/> (placed by the parent's layout): avatar in its frame
    /// with the place badge on its corner, name and score; the player's card glows gold.
    /// </summary>
    public static ParticipantRecordUI Build(UiRect parent)
    {
        var rect = UiRect.Create("Participant", parent);
        rect.SizeDelta = Size;
        Kit.Prefer(rect, Size.X, Size.Y);
        var row = rect.SceneObject.AddComponent<ParticipantRecordUI>();

        // The card: a bot's plain tile, the player's golden one over it while the toggle is on.
        Place.Frame(rect, "Card", Sprites.Get(RaceSprites.REWARD_OTHER), Vector2.Zero, Size);
        var mine = Place.Frame(rect, "Mine", Sprites.Get(RaceSprites.REWARD_MINE), Vector2.Zero, Size);
        var toggle = rect.SceneObject.AddComponent<UiToggle>();
        toggle.Mark = mine;
        toggle.Interactable = false;
        row.m_togMyRecord = toggle;

        row.m_imgAvatar = Place.Image(rect, "Avatar", null, new Vector2(0f, 34f), new Vector2(92f, 92f));
        row.m_imgAvatarFrame = Place.Image(rect, "Frame", null, new Vector2(0f, 34f), new Vector2(106f, 106f));
        row.m_sptRanks = [.. RaceSprites.Ranks.Select(Sprites.Get)];
        row.m_imgRank = Place.Image(rect, "Rank", row.m_sptRanks[0], new Vector2(-58f, 70f), new Vector2(58f, 58f));
        row.m_txtName = RaceLayout.Name(Place.Label(rect, "Name", TextStyle.Caption, "", new Vector2(0f, -42f), new Vector2(170f, 40f), 28f));
        row.m_txtScore = Place.Label(rect, "Score", TextStyle.Number, "0", new Vector2(0f, -75f), new Vector2(150f, 40f), 36f);
        return row;
    }
}
