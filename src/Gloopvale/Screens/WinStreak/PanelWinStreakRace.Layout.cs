/*
 * Builds the win-streak board in code and stores its parts in the fields that the replay, outcome
 * and tutorial routines read. Build and BuildTemplate differ only in how they make the root; both
 * pass it to Layout, which adds the panel and then its sections. The sections are siblings, so the
 * order of the calls is also the drawing order, with the tutorial on top. List order matters as
 * well: a ladder step's index is its score, and the first avatar is the pool's template.
 */
using System.Globalization;
using System.Numerics;
using Gloopvale.Screens.Messages;
using Gloopvale.Screens.Widgets;
using Gloopvale.Theme;
using Puddle.Maths;
using Puddle.Scenes;
using Puddle.UI;
using Puddle.UI.Graphics;

namespace Gloopvale.Screens.WinStreak;

public sealed partial class PanelWinStreakRace
{
    /// <summary>Standing spots on each ladder step and slots in the water: ten participants may stand on or fall from one step.</summary>
    public const int SPOTS_PER_STEP = 10;
    /// <summary>
    /// Two more than the ten avatars on the board, so there is a slot for each even if all fall at
    /// once. The replay just hides an avatar that gets no slot.
    /// </summary>
    public const int WATER_SLOTS = 12;

    public const float AVATAR_SIZE = 84f;
    /// <summary>
    /// Eight steps at this pitch put the top one at -520 + 7 * 138 = 446, below the result marks at
    /// 570. Changing the pitch or the bottom step's height moves the ladder towards the marks or
    /// the water.
    /// </summary>
    private const float STEP_PITCH = 138f;
    private const float BOTTOM_STEP_Y = -520f;
    private const float WATER_SURFACE_Y = -700f;

    /// <summary>The board under a panel stack's rect, hidden until pushed.</summary>
    public static PanelWinStreakRace Build(UiRect parent) => Layout(Place.Fill(parent, "PanelWinStreakRace"));

    /// <summary>The board as a loadable template, for the menu's references.</summary>
    public static PanelWinStreakRace BuildTemplate()
    {
        var root = SceneObject.CreateTemplate<UiRect>("PanelWinStreakRace");
        return Layout((UiRect)root.Transform);
    }

    private static PanelWinStreakRace Layout(UiRect root)
    {
        // Built asleep: the panel wires its back button when it first wakes, after the build has set it.
        root.SceneObject.SetActive(false);
        // Anchors on the parent's corners with no extra size make the root fill its parent,
        // whichever entry point created it.
        root.Place(Vector2.Zero, Vector2.One, new Vector2(0.5f), Vector2.Zero, Vector2.Zero);
        var panel = root.SceneObject.AddComponent<PanelWinStreakRace>();
        panel.enableFXTransition = false;

        var sky = Place.Fill(root, "Sky").SceneObject.AddComponent<UiImage>();
        sky.Color = Palette.BlueLight;

        Header(panel, root);
        Ladder(panel, root);
        Water(panel, root);
        panel.m_popupWinStreakRaceReward = PopupWinStreakRaceReward.Build(root);
        // The seven wins are typed into the text, while the coins follow the model's constant. A
        // ladder of another length needs this text, the tutorial's first page and the loop in
        // Ladder changed together.
        panel.m_popupWinStreakRaceInfo = PopupIntroduction.Build(root, "Win Streak",
        [
            new(Sprites.Get(Sprites.FLAME), "Win 7 levels in a row to climb the ladder to the top."),
            new(Sprites.Get(WinStreakSprites.SPLASH), "Lose a level and you fall into the water."),
            new(Sprites.Get(WinStreakSprites.TROPHY), $"Everyone at the top shares {Data.CompetitionModel.WIN_STREAK_COIN_REWARD} coins."),
        ]);
        Tutorial(panel, root);
        return panel;
    }

    private static void Header(PanelWinStreakRace panel, UiRect root)
    {
        var ribbon = Kit.Box(root).Ribbon("Win Streak", 700f, 150f);
        ((UiRect)ribbon.Transform.Parent!).Place(new Vector2(0.5f), new Vector2(0.5f), new Vector2(0.5f), new Vector2(0f, 820f), new Vector2(700f, 150f));

        var close = Kit.Box(root).IconButton(Sprites.Close, null, 120f);
        ((UiRect)close.Transform).Place(new Vector2(0.5f), new Vector2(0.5f), new Vector2(0.5f), new Vector2(460f, 840f), new Vector2(120f));
        panel.btnBack = close;
        var info = Kit.Box(root).IconButton(Sprites.Get(WinStreakSprites.INFO), null, 110f);
        ((UiRect)info.Transform).Place(new Vector2(0.5f), new Vector2(0.5f), new Vector2(0.5f), new Vector2(-460f, 840f), new Vector2(110f));
        panel.m_btnInfo = info;

        panel.m_txtDuration = Pill(root, "Day", Sprites.Clock, new Vector2(-300f, 680f), 320f);
        panel.m_txtLevel = Pill(root, "Wins", Sprites.Get(Sprites.FLAME), new Vector2(30f, 680f), 250f);
        panel.m_txtPlayerCount = Pill(root, "Players", Sprites.Get(WinStreakSprites.PLAYERS), new Vector2(320f, 680f), 240f);

        panel.m_goOn = Mark(root, "Still In", "You're still in!", ButtonStyle.Play, Sprites.Check);
        panel.m_failed = Mark(root, "Failed", "Streak lost!", ButtonStyle.Red, Sprites.Close);
        // Both marks stand on the same spot, so at most one may show. AfterShowing turns on the
        // first while the score keeps up with the steps played, and TakeOutcome swaps it for the
        // second on a loss.
        panel.m_goOn.SetActive(false);
        panel.m_failed.SetActive(false);
    }

    // A dark pill with an icon over its left end and a line of text: a counter of the board.
    private static UiLabel Pill(UiRect root, string name, Puddle.Rendering.Sprites.Sprite icon, Vector2 position, float width)
    {
        var pill = Place.Frame(root, name, Sprites.Get("dash_black"), position, new Vector2(width, 84f));
        // Offsets follow the pill's width. At 320 the icon's centre is at -140, so its 92 units
        // overhang the left edge at -160, and the 210-wide text starts at -75, clear of the icon.
        Place.Image(pill.Rect, "Icon", icon, new Vector2((-width / 2f) + 20f, 4f), new Vector2(92f));
        return Place.Label(pill.Rect, "Text", TextStyle.Number, "", new Vector2(30f, 2f), new Vector2(width - 110f, 70f), 46f);
    }

    private static SceneObject Mark(UiRect root, string name, string text, ButtonStyle style, Puddle.Rendering.Sprites.Sprite icon)
    {
        var mark = Place.Frame(root, name, Sprites.Button(style), new Vector2(0f, 570f), new Vector2(560f, 100f));
        Place.Image(mark.Rect, "Icon", icon, new Vector2(-220f, 6f), new Vector2(72f));
        Place.Label(mark.Rect, "Text", TextStyle.Body, text, new Vector2(30f, 6f), new Vector2(420f, 76f), 48f);
        return mark.SceneObject;
    }

    private static void Ladder(PanelWinStreakRace panel, UiRect root)
    {
        var ladder = Place.Fill(root, "Ladder");
        // Steps are added bottom to top because SetPlayerSpots and the replay index m_rtLevels by
        // score, and TopStep is the list's count less one. The literal 7s below pick out the top
        // step, which gets a trophy and no number.
        for (var step = 0; step < 8; step++)
        {
            var y = BOTTOM_STEP_Y + (step * STEP_PITCH);
            var stepRect = Place.At(ladder, $"Step {step}", new Vector2(0f, y), new Vector2(960f, STEP_PITCH));
            var ledge = Place.Frame(stepRect, "Ledge", Sprites.Get(WinStreakSprites.STEP), new Vector2(0f, -34f), new Vector2(step == 7 ? 960f : 920f, 64f));
            _ = ledge;
            var badge = Place.Image(stepRect, "Badge", Sprites.Get(step == 7 ? WinStreakSprites.TROPHY : Sprites.FLAME), new Vector2(-468f, -22f), new Vector2(step == 7 ? 96f : 76f));
            if (step < 7)
            {
                Place.Label(badge.Rect, "Wins", TextStyle.Number, step.ToString(CultureInfo.InvariantCulture), new Vector2(0f, -12f), new Vector2(60f, 50f), 40f);
            }

            // Spots fill from the middle out.
            var spots = new List<Transform>();
            for (var k = 0; k < SPOTS_PER_STEP; k++)
            {
                var side = k % 2 == 0 ? -1f : 1f;
                // The division must stay a whole-number one, so that each pair shares a distance:
                // k = 0 and 1 give -45 and 45, 2 and 3 give -135 and 135, 8 and 9 give -405 and
                // 405. Neighbours are 90 apart, which leaves 6 units between avatars of 84.
                var x = side * (45f + (90f * (k / 2)));
                spots.Add(Place.At(stepRect, $"Spot {k + 1:00}", new Vector2(x, 12f), new Vector2(AVATAR_SIZE)));
            }

            var spotsComponent = stepRect.SceneObject.AddComponent<WinStreakRaceSpots>();
            spotsComponent.Setup("", spots);
            panel.m_rtLevels.Add(spotsComponent);
        }

        // SetPlayerSpots reads the template's parent and passes it to the pool as the parent for
        // the avatars it obtains.
        var pool = Place.Fill(root, "Avatars");
        var template = PlayerAvatar.Build(pool, AVATAR_SIZE, small: true);
        var tag = Place.Frame((UiRect)template.Transform, "You", Sprites.Button(ButtonStyle.Coins), new Vector2(0f, -46f), new Vector2(86f, 40f));
        Place.Label(tag.Rect, "Text", TextStyle.Caption, "You", new Vector2(0f, 3f), new Vector2(76f, 34f), 28f);
        // The tag is attached before any copy is taken, so copies of the template have it too.
        // SetPlayerSpots then shows it only on the player's own record.
        template.SetMark(tag.SceneObject);
        tag.SceneObject.SetActive(false);
        template.SceneObject.SetActive(false);
        panel.m_playerAvatars.Add(template);
    }

    // The water along the bottom: its back, the slots the fallen sink in, and its front drawn over them.
    private static void Water(PanelWinStreakRace panel, UiRect root)
    {
        var water = Sprites.Get(WinStreakSprites.WATER);
        // The back's top edge is at -820 + 150 = -670 and the front's at -850 + 140 = -710, so a
        // strip of the paler back shows above the front.
        var back = Place.Frame(root, "Water Back", water, new Vector2(0f, WATER_SURFACE_Y - 120f), new Vector2(1200f, 300f));
        back.Color = Palette.White with { A = 0.7f };
        var slots = Place.Fill(root, "Water Slots");
        for (var i = 0; i < WATER_SLOTS; i++)
        {
            // Twelve slots 80 apart run from -440 to 440. The start is fixed, so another slot
            // count needs a new start to stay centred. Every second slot sits 14 units higher.
            var x = -440f + (i * 80f);
            var slot = Place.At(slots, $"Slot {i + 1:00}", new Vector2(x, WATER_SURFACE_Y + 24f + ((i % 2) * 14f)), new Vector2(AVATAR_SIZE));
            // The falling avatar jumps to the slot's position and is then parented to the holder
            // for the sinking. The splash is a later sibling, so it draws over the avatar.
            var holder = Place.At(slot, "Holder", Vector2.Zero, new Vector2(AVATAR_SIZE));
            var splash = Place.Image(slot, "Splash", Sprites.Get(WinStreakSprites.SPLASH), new Vector2(0f, -10f), new Vector2(140f, 112f));
            var sink = slot.SceneObject.AddComponent<SinkAvatar>();
            sink.Setup(holder, splash.SceneObject, 0f, -150f, 0.8f);
            // The replay picks slots by distance and breaks ties by this order. Because the list
            // is filled here, Validate does not search the children for slots.
            panel.m_sinkAvatars.Add(sink);
        }

        Place.Frame(root, "Water Front", water, new Vector2(0f, WATER_SURFACE_Y - 150f), new Vector2(1200f, 280f));
    }

    private static void Tutorial(PanelWinStreakRace panel, UiRect root)
    {
        var overlay = Place.Fill(root, "Tutorial");
        // IE_Tutorial fades the overlay in through this group; without it the overlay would appear
        // at once.
        overlay.SceneObject.AddComponent<UiGroup>();
        Place.Veil(overlay);
        var card = Place.Frame(overlay, "Card", Sprites.Panel, new Vector2(0f, 0f), new Vector2(940f, 820f));
        Place.Label(card.Rect, "Title", TextStyle.Heading, "How it works", new Vector2(0f, 320f), new Vector2(800f, 90f));

        // The pages share one place on the card. IE_Tutorial hides them all, then shows one at a
        // time in list order until the button is pressed.
        var pages = new List<SceneObject>();
        var first = Place.At(card.Rect, "Page 1", new Vector2(0f, 20f), new Vector2(880f, 480f));
        var row = Place.At(first, "Avatars", new Vector2(0f, 130f), new Vector2(880f, 100f));
        // Ten avatars, for the player and nine opponents, run from -396 to 396. IE_Tutorial fills
        // them from the selected records, player first.
        for (var i = 0; i < SPOTS_PER_STEP; i++)
        {
            panel.m_tutAvatars.Add(PlayerAvatar.Build(row, 80f, small: true, new Vector2(-396f + (i * 88f), 0f)));
        }

        Paragraph(first, "You and 99 players race to win 7 levels in a row today.");
        pages.Add(first.SceneObject);

        var second = Place.At(card.Rect, "Page 2", new Vector2(0f, 20f), new Vector2(880f, 480f));
        Place.Image(second, "Splash", Sprites.Get(WinStreakSprites.SPLASH), new Vector2(0f, 130f), new Vector2(170f, 136f));
        Paragraph(second, "Lose a level and you fall into the water. You can start a new streak later.");
        pages.Add(second.SceneObject);

        var third = Place.At(card.Rect, "Page 3", new Vector2(0f, 20f), new Vector2(880f, 480f));
        Place.Image(third, "Trophy", Sprites.Get(WinStreakSprites.TROPHY), new Vector2(-70f, 130f), new Vector2(150f));
        Place.Image(third, "Coin", Sprites.Coin, new Vector2(70f, 120f), new Vector2(120f));
        Paragraph(third, $"Everyone who reaches the top shares {Data.CompetitionModel.WIN_STREAK_COIN_REWARD} coins!");
        pages.Add(third.SceneObject);

        // No handler is given here because IE_Tutorial adds its own, removing it first so that a
        // second run does not register it twice. The button belongs to the card, not a page, so it
        // stays visible as pages change.
        var next = Kit.Box(card.Rect).Button(ButtonStyle.Play, "Next", null, null, 360f, 140f);
        ((UiRect)next.Transform).Place(new Vector2(0.5f), new Vector2(0.5f), new Vector2(0.5f), new Vector2(0f, -300f), new Vector2(360f, 140f));
        panel.m_btnNextTutorial = next;
        panel.m_steps = [.. pages];
        panel.m_tutorial = overlay.SceneObject;
        overlay.SceneObject.SetActive(false);
    }

    private static void Paragraph(UiRect page, string text)
    {
        // The text box's top is at -90 + 110 = 20, below the lowest picture edge on these pages,
        // at 55.
        Place.Paragraph(page, "Text", TextStyle.Body, text, new Vector2(0f, -90f), new Vector2(820f, 220f));
    }
}
