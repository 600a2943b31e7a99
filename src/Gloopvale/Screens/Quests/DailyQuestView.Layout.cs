using System.Numerics;
using Gloopvale.Screens.Rewards;
using Gloopvale.Screens.Widgets;
using Gloopvale.Theme;
using Puddle.UI;
using Puddle.UI.Graphics;

namespace Gloopvale.Screens.Quests;

public partial class DailyQuestView
{
    /// <summary>A row's size in the panel.</summary>
    public static readonly Vector2 Size = new(860f, 128f);

    /// <summary>
    /// A task row under <paramref name="parent"/>, hidden until used: the task's icon in a well, its text over its bar,
    /// the points it pays on the right, and the done mark that takes the points' place.
    /// </summary>
    public static DailyQuestView Build(UiRect parent)
    {
        var rect = UiRect.Create("DailyQuestView", parent);
        rect.SizeDelta = Size;
        Kit.Prefer(rect, Size.X, Size.Y);
        var back = rect.SceneObject.AddComponent<UiImage>();
        back.Type = ImageType.Sliced;
        back.Sprite = Sprites.Get(QuestSprites.ROW_CARD);
        back.CatchesInput = false;
        var view = rect.SceneObject.AddComponent<DailyQuestView>();

        Place.Frame(rect, "IconWell", Sprites.Well, new Vector2(-358f, 0f), new Vector2(112f, 104f));
        view.m_imgQuestIcon = Place.Image(rect, "Icon", null, new Vector2(-358f, 2f), new Vector2(86f));
        var text = Place.Label(rect, "Description", TextStyle.Caption, "", new Vector2(-40f, 26f), new Vector2(500f, 52f));
        text.Alignment = UiAlignment.MiddleLeft;
        view.m_txtDescription = text;
        view.m_progressBar = MeterBar.Build(rect, new Vector2(-40f, -28f), new Vector2(500f, 44f), withText: true);

        var points = Place.At(rect, "Points", new Vector2(330f, 0f), new Vector2(150f, 100f));
        Place.Image(points, "Star", Sprites.Star, new Vector2(-36f, 0f), new Vector2(70f));
        view.m_txtQuestPoint = Place.Label(points, "Point", TextStyle.Number, "", new Vector2(32f, 0f), new Vector2(80f, 70f), 54f);

        var done = Place.At(rect, "Completed", Vector2.Zero, Size);
        var veil = Place.Frame(done, "Veil", Sprites.Get(QuestSprites.ROW_CARD), Vector2.Zero, Size);
        veil.Color = Palette.GreenLight with { A = 0.45f };
        Place.Image(done, "Check", Sprites.Check, new Vector2(330f, 0f), new Vector2(96f));
        view.m_imgCompletedMask = done.SceneObject;
        done.SceneObject.SetActive(false);

        rect.SceneObject.SetActive(false);
        return view;
    }
}
