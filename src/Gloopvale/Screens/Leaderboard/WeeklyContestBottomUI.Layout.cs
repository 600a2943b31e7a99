using System.Numerics;
using Gloopvale.Screens.Race;
using Gloopvale.Screens.Widgets;
using Gloopvale.Theme;
using Puddle.UI;
using Puddle.UI.Controls;
using Puddle.UI.Graphics;
using Puddle.UI.Layout;

namespace Gloopvale.Screens.Leaderboard;

public sealed partial class WeeklyContestBottomUI
{
    /// <summary>The strip's size in canvas units, the race strip's: the level-start popup gives either the same room.</summary>
    public static Vector2 Size => RaceBottomUI.Size;

    /// <summary>
    /// The strip along the bottom of <paramref name="parent"/>, or as a loadable template when none is given: the
    /// contest's title and countdown over a row of its participants that scrolls sideways.
    /// </summary>
    public static WeeklyContestBottomUI Build(UiRect? parent = null)
    {
        var rect = parent is null
            ? (UiRect)Puddle.Scenes.SceneObject.CreateTemplate<UiRect>(nameof(WeeklyContestBottomUI)).Transform
            : UiRect.Create(nameof(WeeklyContestBottomUI), parent);
        rect.Place(new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0f, RaceBottomUI.BOTTOM_MARGIN), Size);

        // Built switched off, so that the strip first fills itself once all its parts are there.
        var active = rect.SceneObject.ActiveSelf;
        rect.SceneObject.SetActive(false);
        var strip = rect.SceneObject.AddComponent<WeeklyContestBottomUI>();
        var card = rect.SceneObject.AddComponent<UiImage>();
        card.Type = ImageType.Sliced;
        card.Sprite = Sprites.Panel;

        var half = Size / 2f;
        Place.Image(rect, "Icon", Sprites.Get(LeaderboardSprites.TROPHY), new Vector2(-half.X + 90f, half.Y - 62f), new Vector2(100f));
        var heading = Place.Label(rect, "Title", TextStyle.Heading, "Weekly Contest", new Vector2(-130f, half.Y - 62f), new Vector2(460f, 80f), 54f);
        heading.Alignment = UiAlignment.MiddleLeft;
        strip.m_txtDuration = RaceLayout.Countdown(rect, new Vector2(300f, half.Y - 62f), new Vector2(300f, 70f));

        // Ten cards do not fit across: they stand in a row that scrolls.
        var viewport = Place.At(rect, "Participants", new Vector2(0f, -52f), new Vector2(Size.X - 60f, ParticipantRecordUI.Size.Y));
        viewport.SceneObject.AddComponent<UiRectClip>();
        viewport.SceneObject.AddComponent<UiImage>().Color = Palette.White with { A = 0.01f };
        var scroll = viewport.SceneObject.AddComponent<UiScrollView>();
        scroll.Horizontal = true;
        scroll.Vertical = false;
        scroll.MovementType = MovementType.Clamped;
        var records = UiRect.Create("Records", viewport).Place(new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), Vector2.Zero, new Vector2(0f, ParticipantRecordUI.Size.Y));
        Kit.Arrange(records.SceneObject.AddComponent<RowLayout>(), 8f, UiAlignment.MiddleLeft);
        records.SceneObject.AddComponent<ContentFitter>().HorizontalFit = FitMode.PreferredSize;
        scroll.Content = records;
        strip.m_recordsContainer = records.SceneObject;
        strip.m_records.Add(ParticipantRecordUI.Build(records));
        rect.SceneObject.SetActive(active);
        return strip;
    }
}
