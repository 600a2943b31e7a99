using System.Numerics;
using Gloopvale.Screens.Widgets;
using Gloopvale.Theme;
using Puddle.UI;
using Puddle.UI.Graphics;
using Puddle.UI.Layout;

namespace Gloopvale.Screens.Race;

public sealed partial class RaceBottomUI
{
    /// <summary>The strip's size in canvas units.</summary>
    public static readonly Vector2 Size = new(1020f, 340f);

    /// <summary>How far the strip's bottom stands above the window's, clear of the safe area and under the popups' cards.</summary>
    public const float BOTTOM_MARGIN = 90f;

    public const string JOIN_MESSAGE = "Race 4 rivals: win levels first to win a chest!";

    /// <summary>
    /// The strip along the bottom of <paramref name="parent"/>, or as a loadable template when none is given: the
    /// race's title and countdown over a row of five participants, or a line and Join.
    /// </summary>
    public static RaceBottomUI Build(UiRect? parent = null)
    {
        var rect = parent is null
            ? (UiRect)Puddle.Scenes.SceneObject.CreateTemplate<UiRect>(nameof(RaceBottomUI)).Transform
            : UiRect.Create(nameof(RaceBottomUI), parent);
        rect.Place(new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0f, BOTTOM_MARGIN), Size);

        // Built switched off, so that the strip first fills itself once all its parts are there.
        var active = rect.SceneObject.ActiveSelf;
        rect.SceneObject.SetActive(false);
        var strip = rect.SceneObject.AddComponent<RaceBottomUI>();

        var card = rect.SceneObject.AddComponent<UiImage>();
        card.Type = ImageType.Sliced;
        card.Sprite = Sprites.Panel;

        var half = Size / 2f;
        Place.Image(rect, "Icon", Sprites.Get(RaceSprites.RACE), new Vector2(-half.X + 90f, half.Y - 56f), new Vector2(110f, 110f));
        var heading = Place.Label(rect, "Title", TextStyle.Heading, "Grand Prix", new Vector2(-150f, half.Y - 56f), new Vector2(420f, 80f), 54f);
        heading.Alignment = UiAlignment.MiddleLeft;
        strip.m_txtDuration = RaceLayout.Countdown(rect, new Vector2(300f, half.Y - 56f), new Vector2(300f, 70f));

        var records = UiRect.Create("Records", rect);
        records.Place(new Vector2(0.5f), new Vector2(0.5f), new Vector2(0.5f), new Vector2(0f, -46f), new Vector2(Size.X - 60f, ParticipantRecordUI.Size.Y));
        Kit.Arrange(records.SceneObject.AddComponent<RowLayout>(), 8f, UiAlignment.MiddleCenter);
        strip.m_recordsContainer = records.SceneObject;
        strip.m_records.Add(ParticipantRecordUI.Build(records));

        var join = Place.At(rect, "Join", new Vector2(0f, -46f), new Vector2(Size.X - 60f, ParticipantRecordUI.Size.Y));
        var line = Place.Paragraph(join, "Message", TextStyle.Body, JOIN_MESSAGE, new Vector2(-170f, 0f), new Vector2(560f, 200f));
        line.MinFontSize = 30f;
        var button = Kit.Box(Place.At(join, "Button", new Vector2(300f, 0f), new Vector2(340f, 150f))).Button(ButtonStyle.Play, "Join", width: 320f, height: 140f);
        ((UiRect)button.Transform).Stretch();
        strip.m_btnJoin = button;
        strip.m_joinContainer = join.SceneObject;
        join.SceneObject.SetActive(false);
        rect.SceneObject.SetActive(active);
        return strip;
    }
}
