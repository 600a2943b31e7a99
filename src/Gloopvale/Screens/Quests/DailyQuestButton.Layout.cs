using System.Numerics;
using Gloopvale.Screens.Widgets;
using Gloopvale.Screens.WinStreak;
using Gloopvale.Theme;
using Puddle.UI;
using Puddle.UI.Controls;
using Puddle.UI.Graphics;

namespace Gloopvale.Screens.Quests;

public partial class DailyQuestButton
{
    /// <summary>The button's size on the home screen.</summary>
    public static readonly Vector2 Size = new(200f, 230f);

    /// <summary>The home button at a position of <paramref name="parent"/>: the task board on a round tile, "Quests" under it and the count badge.</summary>
    public static DailyQuestButton Build(UiRect parent, Vector2 position)
    {
        ArgumentNullException.ThrowIfNull(parent);
        // Built asleep: the button refreshes when it first wakes, after the build has set it.
        var rect = Place.At(parent, "DailyQuestButton", position, Size);
        rect.SceneObject.SetActive(false);
        var hit = rect.SceneObject.AddComponent<UiImage>();
        hit.Color = Palette.White with { A = 0.01f };
        var button = rect.SceneObject.AddComponent<UiButton>();
        button.Transition = TransitionMode.None;
        var quest = rect.SceneObject.AddComponent<DailyQuestButton>();
        quest.m_btnOpen = button;
        quest.m_uiEffect = rect.SceneObject.AddComponent<ToneEffect>();

        var tile = Place.Frame(rect, "Tile", Sprites.Button(ButtonStyle.Blue), new Vector2(0f, 30f), new Vector2(170f, 170f));
        Place.Image(tile.Rect, "Icon", Sprites.Get(QuestSprites.QUESTS), new Vector2(0f, 8f), new Vector2(124f));
        Place.Label(rect, "Caption", TextStyle.Caption, "Quests", new Vector2(0f, -84f), new Vector2(200f, 56f), 44f);

        var badge = Place.Image(rect, "Badge", Sprites.Button(ButtonStyle.Red), new Vector2(72f, 104f), new Vector2(72f));
        badge.PreserveAspect = false;
        quest.m_txtNotice = Place.Label(badge.Rect, "Count", TextStyle.Number, "", new Vector2(0f, 3f), new Vector2(58f, 60f), 44f);
        badge.SceneObject.SetActive(false);
        rect.SceneObject.SetActive(true);
        return quest;
    }
}
