using System.Collections;
using System.Numerics;
using Gloopvale.Screens.Widgets;
using Gloopvale.Theme;
using Puddle.UI;

namespace Gloopvale.Screens.Race;

public sealed partial class PopupRaceStart
{
    /// <summary>The card that grows in and shrinks out.</summary>
    public UiRect? m_window;

    /// <summary>
    /// The start popup under <paramref name="parent"/>, or as a loadable template when none is given (hidden until
    /// pushed): two cars racing to the flag, the message, the week's countdown and Join, with a close button.
    /// </summary>
    public static PopupRaceStart Build(UiRect? parent = null)
    {
        var rect = RaceLayout.Root(nameof(PopupRaceStart), parent);
        var popup = rect.SceneObject.AddComponent<PopupRaceStart>();
        popup.enableFXTransition = true;

        var body = Kit.Card(rect, "Grand Prix", out var title);
        popup.m_window = body.Rect;
        popup.btnBack = Place.CornerClose(body);

        // A road with the player's car ahead of a rival, nearly at the finish.
        var scene = UiRect.Create("Picture", body.Rect);
        Kit.Prefer(scene, 800f, 330f);
        Place.Frame(scene, "Road", Sprites.Get(RaceSprites.TRACK), new Vector2(0f, -70f), new Vector2(780f, 150f));
        Place.Image(scene, "Goal", Sprites.Get(RaceSprites.GOAL), new Vector2(320f, -70f), new Vector2(52f, 128f));
        Place.Image(scene, "Flag", Sprites.Get(Sprites.FLAG), new Vector2(330f, 70f), new Vector2(150f, 150f));
        Place.Image(scene, "Rival", Sprites.Get(RaceSprites.CAR_BOT), new Vector2(-210f, -40f), new Vector2(200f, 125f));
        Place.Image(scene, "Player", Sprites.Get(RaceSprites.CAR_PLAYER), new Vector2(90f, -56f), new Vector2(240f, 150f));
        Place.Image(scene, "Chest", Sprites.Get(RaceSprites.Chests[0]), new Vector2(200f, 92f), new Vector2(150f, 150f));

        popup.m_txtMessage = body.Label(TextStyle.Body, "");
        popup.m_txtMessage.Wrap = true;
        popup.m_txtMessage.AutoSize = true;
        popup.m_txtMessage.MinFontSize = 30f;
        Kit.Prefer(popup.m_txtMessage.Rect, 780f, 150f);

        var time = UiRect.Create("Countdown Row", body.Rect);
        Kit.Prefer(time, 600f, 84f);
        popup.m_txtDuration = RaceLayout.Countdown(time, Vector2.Zero, new Vector2(320f, 76f), TextStyle.Number);

        popup.m_btnJoin = body.Button(ButtonStyle.Play, "Join", width: 460f, height: 150f);
        title.Transform.Parent!.SetAsLastSibling();
        popup.btnBack.Transform.SetAsLastSibling();
        return popup;
    }

    protected override IEnumerator IE_ShowFX() => Gloopvale.UI.CardMotion.Appear(m_window);

    protected override IEnumerator IE_HideFX() => Gloopvale.UI.CardMotion.Leave(m_window);
}
