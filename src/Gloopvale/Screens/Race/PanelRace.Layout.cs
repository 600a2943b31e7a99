using System.Collections;
using System.Numerics;
using Gloopvale.Screens.Messages;
using Gloopvale.Screens.Widgets;
using Gloopvale.Theme;
using Puddle.UI;

namespace Gloopvale.Screens.Race;

public sealed partial class PanelRace
{
    public const int LANES = 5;

    // Narrow enough that the corner buttons, which stand out of the card, stay inside the canvas.
    private const float CARD_WIDTH = 1000f;
    private const float LANE_GAP = 10f;

    /// <summary>The card that grows in and shrinks out.</summary>
    public UiRect? m_window;

    /// <summary>
    /// The race panel under <paramref name="parent"/>, or as a loadable template when none is given (hidden until
    /// pushed): the round's countdown and message over five lanes, the info button and a close button.
    /// </summary>
    public static PanelRace Build(UiRect? parent = null, PopupIntroduction? introduction = null)
    {
        var rect = RaceLayout.Root(nameof(PanelRace), parent);
        var panel = rect.SceneObject.AddComponent<PanelRace>();
        panel.enableFXTransition = true;

        var body = Kit.Card(rect, "Grand Prix", out var title, CARD_WIDTH);
        panel.m_window = body.Rect;
        panel.btnBack = Place.CornerClose(body);
        var info = body.IconButton(Sprites.Get(RaceSprites.INFO), null, 110f);
        var infoRect = (UiRect)info.Transform;
        Kit.Element(infoRect).IgnoreLayout = true;
        infoRect.Place(new Vector2(0f, 1f), new Vector2(0f, 1f), new Vector2(0.5f), new Vector2(30f, -30f), new Vector2(110f));
        panel.m_btnInfo = info;

        var top = UiRect.Create("Countdown Row", body.Rect);
        Kit.Prefer(top, 600f, 84f);
        panel.m_txtDuration = RaceLayout.Countdown(top, Vector2.Zero, new Vector2(340f, 76f), TextStyle.Number);

        panel.m_txtMessage = body.Label(TextStyle.Body, MESSAGE_NONE);
        panel.m_txtMessage.Wrap = true;
        panel.m_txtMessage.AutoSize = true;
        panel.m_txtMessage.MinFontSize = 30f;
        Kit.Prefer(panel.m_txtMessage.Rect, 900f, 124f);

        var height = (LANES * RaceLaneUI.Size.Y) + ((LANES - 1) * LANE_GAP);
        var lanes = UiRect.Create("Lanes", body.Rect);
        Kit.Prefer(lanes, RaceLaneUI.Size.X, height);
        for (var i = 0; i < LANES; i++)
        {
            var y = (height / 2f) - (RaceLaneUI.Size.Y / 2f) - (i * (RaceLaneUI.Size.Y + LANE_GAP));
            panel.m_lanes.Add(RaceLaneUI.Build(lanes, new Vector2(0f, y), panel));
        }

        if (introduction is not null)
        {
            panel.m_popupRaceIntro = introduction;
        }

        title.Transform.Parent!.SetAsLastSibling();
        info.Transform.SetAsLastSibling();
        panel.btnBack.Transform.SetAsLastSibling();
        return panel;
    }

    protected override IEnumerator IE_ShowFX() => Gloopvale.UI.CardMotion.Appear(m_window);

    protected override IEnumerator IE_HideFX() => Gloopvale.UI.CardMotion.Leave(m_window);
}
