/*
 * Builds the invitation as one card with two boxes laid over each other, Ready and Wait, of which
 * UpdateMessage shows one depending on newRoundCountdown. Layout only creates the controls and
 * stores them in the popup's fields. OnStart attaches the clicks, UpdateMessage writes the result
 * message, and IE_Countdown writes the time into the clock of whichever box is active.
 */
using System.Numerics;
using Gloopvale.Screens.Rewards;
using Gloopvale.Screens.Widgets;
using Gloopvale.Theme;
using Puddle.Scenes;
using Puddle.UI;
using Puddle.UI.Graphics;

namespace Gloopvale.Screens.WinStreak;

public sealed partial class PopupWinStreakRaceStart
{
    /// <summary>The invitation under a panel stack's rect, hidden until pushed.</summary>
    public static PopupWinStreakRaceStart Build(UiRect parent) => Layout(Place.Fill(parent, "PopupWinStreakRaceStart"));

    /// <summary>The invitation as a loadable template, for the menu's references.</summary>
    public static PopupWinStreakRaceStart BuildTemplate() =>
        Layout((UiRect)SceneObject.CreateTemplate<UiRect>("PopupWinStreakRaceStart").Transform);

    private static PopupWinStreakRaceStart Layout(UiRect root)
    {
        var (popup, content, card) = WinStreakLayout.Popup<PopupWinStreakRaceStart>(root, "Win Streak", new Vector2(920f, 900f), 680f);
        popup.m_content = content;

        Place.Image(card, "Trophy", Sprites.Get(WinStreakSprites.TROPHY), new Vector2(-90f, 240f), new Vector2(210f));
        Place.Image(card, "Flame", Sprites.Get(Sprites.FLAME), new Vector2(110f, 220f), new Vector2(170f));

        var ready = Place.Fill(card, "Ready");
        Place.Paragraph(ready, "Text", TextStyle.Body, $"Win 7 levels in a row and share {Data.CompetitionModel.WIN_STREAK_COIN_REWARD} coins with the other winners!", new Vector2(0f, 30f), new Vector2(800f, 170f));
        popup.m_txtEndTime = Clock(ready, new Vector2(0f, -110f), "Ends in");
        var join = Kit.Box(ready).Button(ButtonStyle.Play, "Join", null, null, 420f, 160f);
        ((UiRect)join.Transform).Place(new Vector2(0.5f), new Vector2(0.5f), new Vector2(0.5f), new Vector2(0f, -300f), new Vector2(420f, 160f));
        popup.m_btnJoin = join;
        // The box is kept as a scene object because UpdateMessage switches it as a whole, so
        // anything meant for the joining state has to be a child of it.
        popup.m_ready = ready.SceneObject;

        var wait = Place.Fill(card, "Wait");
        popup.m_txtNewRoundMessage = Place.Label(wait, "Message", TextStyle.Heading, "", new Vector2(0f, 40f), new Vector2(800f, 100f), 56f);
        popup.m_txtNewRoundTime = Clock(wait, new Vector2(0f, -100f), "");
        var ok = Kit.Box(wait).Button(ButtonStyle.Blue, "OK", null, null, 360f, 160f);
        ((UiRect)ok.Transform).Place(new Vector2(0.5f), new Vector2(0.5f), new Vector2(0.5f), new Vector2(0f, -300f), new Vector2(360f, 160f));
        // OnStart ties this button to the panel's back handler, so it only dismisses the popup,
        // while Join also opens the board.
        popup.m_btnOk = ok;
        popup.m_wait = wait.SceneObject;
        // Both boxes fill the same card, so one has to start off or they would overlap; OnEnable
        // then calls UpdateMessage to pick the right one.
        wait.SceneObject.SetActive(false);
        return popup;
    }

    // A sunken well with the clock and a countdown, and a caption before it when given.
    private static UiLabel Clock(UiRect parent, Vector2 position, string caption)
    {
        var well = Place.Frame(parent, "Clock", Sprites.Well, position, new Vector2(520f, 110f));
        Place.Image(well.Rect, "Icon", Sprites.Clock, new Vector2(-200f, 0f), new Vector2(80f));
        var x = 40f;
        if (caption.Length > 0)
        {
            Place.Label(well.Rect, "Caption", TextStyle.Caption, caption, new Vector2(-70f, 0f), new Vector2(150f, 60f));
            x = 110f;
        }

        // The time ends at 210 either way: centred at 40 and 340 wide it spans -130 to 210, and
        // beside a caption, centred at 110 and 200 wide, it spans 10 to 210, clear of the
        // caption's end at 5. Here x also tells whether there is a caption, so moving either value
        // means checking this test.
        return Place.Label(well.Rect, "Time", TextStyle.Number, "", new Vector2(x, 2f), new Vector2(x > 40f ? 200f : 340f, 80f), 56f);
    }
}
