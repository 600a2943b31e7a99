using System.Numerics;
using Gloopvale.Screens.Rewards;
using Gloopvale.Screens.Widgets;
using Gloopvale.Theme;
using Puddle.UI;
using Puddle.UI.Controls;
using Puddle.UI.Graphics;

namespace Gloopvale.Screens.Collection;

public partial class CollectionItemProgressBar
{
    /// <summary>The bar's size on the home screen.</summary>
    public static readonly Vector2 Size = new(860f, 170f);

    /// <summary>
    /// The collection bar at a position of <paramref name="parent"/>: a card holding the item in a well, its pieces on
    /// a bar with the time left under it, and the milestone's reward; below the unlock level only the lock and its
    /// level. A tap opens the collection.
    /// </summary>
    public static CollectionItemProgressBar Build(UiRect parent, Vector2 position)
    {
        ArgumentNullException.ThrowIfNull(parent);

        // Built asleep: the bar reads the save when it first wakes, after the build has set it.
        var rect = Place.At(parent, "CollectionItemProgressBar", position, Size);
        rect.SceneObject.SetActive(false);
        var card = Place.Frame(rect, "Card", Sprites.Panel, Vector2.Zero, Size);
        card.CatchesInput = true;
        var button = rect.SceneObject.AddComponent<UiButton>();
        button.Transition = TransitionMode.None;
        var bar = rect.SceneObject.AddComponent<CollectionItemProgressBar>();
        bar.m_btnSelect = button;

        var main = Place.Fill(rect, "Main");
        bar.m_main = main.SceneObject;
        Place.Frame(main, "ItemWell", Sprites.Well, new Vector2(-340f, 4f), new Vector2(136f, 124f));
        bar.m_imgArchivedItem = Place.Image(main, "Item", null, new Vector2(-340f, 6f), new Vector2(108f));
        bar.m_progressBar = MeterBar.Build(main, new Vector2(-30f, 24f), new Vector2(430f, 58f), withText: true, fill: "bar_fill_blue");
        var time = Place.At(main, "Time", new Vector2(-30f, -36f), new Vector2(430f, 50f));
        Place.Image(time, "Clock", Sprites.Clock, new Vector2(-60f, 0f), new Vector2(44f));
        bar.m_txtDuration = Place.Label(time, "Duration", TextStyle.Caption, "", new Vector2(70f, 0f), new Vector2(200f, 48f), 38f);
        bar.m_txtDuration.Alignment = UiAlignment.MiddleLeft;

        var reward = Place.At(main, "Reward", new Vector2(300f, 4f), new Vector2(190f, 140f));
        bar.m_futureRwGroup = reward.SceneObject;
        Place.Image(reward, "Glow", Sprites.Get(ScreenSprites.GLOW_SOFT), new Vector2(0f, 14f), new Vector2(150f));
        bar.m_imgFutureRw = Place.Image(reward, "Icon", null, new Vector2(0f, 18f), new Vector2(92f));
        bar.m_txtFutureRw = Place.Label(reward, "Amount", TextStyle.Number, "", new Vector2(0f, -44f), new Vector2(190f, 50f), 40f);

        var locked = Place.Fill(rect, "Locked");
        Place.Image(locked, "Lock", Sprites.Lock, new Vector2(-250f, 0f), new Vector2(96f));
        bar.m_txtLock = Place.Label(locked, "Text", TextStyle.Heading, "", new Vector2(50f, 0f), new Vector2(520f, 90f));
        locked.SceneObject.SetActive(false);

        rect.SceneObject.SetActive(true);
        return bar;
    }
}
