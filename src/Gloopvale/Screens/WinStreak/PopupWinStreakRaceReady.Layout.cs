/*
 * Builds the gathering popup, under a parent rect or as a template; both entry points go through
 * Layout, so the two cannot differ in content. Layout fills the fields that IE_ShowFX later
 * drives: the content rect it animates, the slots it hides and then shows one by one, and the
 * label it rewrites as "shown/total".
 */
using System.Numerics;
using Gloopvale.Screens.Widgets;
using Gloopvale.Theme;
using Puddle.Scenes;
using Puddle.UI;

namespace Gloopvale.Screens.WinStreak;

public sealed partial class PopupWinStreakRaceReady
{
    /// <summary>Avatar slots of the gathering: two rows of five.</summary>
    public const int SLOTS = 10;

    public const float SLOT_SIZE = 150f;

    /// <summary>The gathering popup under a panel stack's rect, hidden until pushed.</summary>
    public static PopupWinStreakRaceReady Build(UiRect parent) => Layout(Place.Fill(parent, "PopupWinStreakRaceReady"));

    /// <summary>The gathering popup as a loadable template, for the menu's references.</summary>
    public static PopupWinStreakRaceReady BuildTemplate() =>
        Layout((UiRect)SceneObject.CreateTemplate<UiRect>("PopupWinStreakRaceReady").Transform);

    private static PopupWinStreakRaceReady Layout(UiRect root)
    {
        var (popup, content, card) = WinStreakLayout.Popup<PopupWinStreakRaceReady>(root, "Gathering Players", new Vector2(940f, 860f), 760f);
        popup.m_content = content;

        Place.Label(card, "Caption", TextStyle.Body, "Finding rivals for today's streak...", new Vector2(0f, 290f), new Vector2(820f, 70f));
        var well = Place.Frame(card, "Well", Sprites.Well, new Vector2(0f, 30f), new Vector2(840f, 420f));
        for (var i = 0; i < SLOTS; i++)
        {
            // Columns stand 160 apart around the well's centre: i = 0 gives -320, i = 4 gives 320,
            // and i = 5 is back at -320 in the second row.
            var x = -320f + ((i % 5) * 160f);
            var y = i < 5 ? 90f : -90f;
            Place.Image(well.Rect, $"Seat {i + 1:00}", Sprites.Get(WinStreakSprites.SEAT), new Vector2(x, y), new Vector2(SLOT_SIZE * 0.9f));
            // List order is filling order, and IE_ShowFX moves the player's record to the front,
            // so the player takes the first slot. The seat image is not in the list and stays
            // visible while its slot is hidden.
            popup.m_playerAvatars.Add(PlayerAvatar.Build(well.Rect, SLOT_SIZE, small: true, new Vector2(x, y), $"Slot {i + 1:00}"));
        }

        var count = Place.Frame(card, "Count", Sprites.Get("dash_black"), new Vector2(0f, -290f), new Vector2(420f, 110f));
        Place.Image(count.Rect, "Icon", Sprites.Get(WinStreakSprites.PLAYERS), new Vector2(-170f, 6f), new Vector2(110f));
        popup.m_txtPlayersCount = Place.Label(count.Rect, "Text", TextStyle.Number, "", new Vector2(40f, 2f), new Vector2(300f, 90f), 64f);
        return popup;
    }
}
