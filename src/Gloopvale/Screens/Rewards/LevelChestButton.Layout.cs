using System.Numerics;
using Gloopvale.Screens.Widgets;
using Gloopvale.Theme;
using Puddle.Tweening;
using Puddle.UI;
using Puddle.UI.Controls;
using Puddle.UI.Graphics;
using Vessik.UI;

namespace Gloopvale.Screens.Rewards;

public partial class LevelChestButton
{
    private static readonly Vector2 Size = new(300f, 330f);

    /// <summary>
    /// The button at a position of <paramref name="parent"/>: a chest with a shine, its bar toward the next chest, the
    /// ready badge and "Open!". Its popups open on <paramref name="root"/> (the menu's root when none).
    /// </summary>
    public static LevelChestButton Build(UiRect parent, Vector2 position, PanelStack? root)
    {
        ArgumentNullException.ThrowIfNull(parent);
        var rect = Place.At(parent, "LevelChestButton", position, Size);
        var hit = rect.SceneObject.AddComponent<UiImage>();
        hit.Color = Palette.White with { A = 0.01f };
        var button = rect.SceneObject.AddComponent<UiButton>();
        button.Transition = TransitionMode.None;

        var chest = Place.At(rect, "Chest", new Vector2(0f, 40f), new Vector2(230f, 200f));
        var glow = Place.Image(chest, "Glow", Sprites.Get(ScreenSprites.GLOW_SOFT), Vector2.Zero, new Vector2(300f));
        var body = Place.Image(chest, "Base", Sprites.Get(ScreenSprites.ChestBase("first")), new Vector2(0f, -22f), new Vector2(220f, 163f));
        Place.Image(chest, "Lid", Sprites.Get(ScreenSprites.ChestLid("first")), new Vector2(0f, 64f), new Vector2(220f, 112f));
        var shine = body.SceneObject.AddComponent<UiShine>();
        shine.Duration = 0.9f;
        shine.Interval = 1.2f;

        var levelChest = rect.SceneObject.AddComponent<LevelChestButton>();
        levelChest.m_btnShowPopup = button;
        levelChest.m_Icon = body;
        levelChest.m_effect = shine;
        levelChest.m_fxPosition = chest;
        levelChest.m_panelRoot = root;
        levelChest.m_bigIcon = Sprites.Get(ScreenSprites.ChestBase("first"));

        var waiting = Place.At(rect, "Waiting", new Vector2(0f, -112f), new Vector2(270f, 60f));
        levelChest.m_waitingGroup = waiting.SceneObject;
        levelChest.m_progressBar = Bar(waiting);

        var ready = Place.At(rect, "Ready", new Vector2(0f, -112f), new Vector2(270f, 80f));
        Place.Label(ready, "Open", TextStyle.Heading, "Open!", Vector2.Zero, new Vector2(270f, 80f));
        ready.PunchScale(new Vector3(0.12f, 0.12f, 0f), 0.8f, 4).SetLoops(-1).SetUnscaled();
        levelChest.m_readyGroup = ready.SceneObject;
        ready.SceneObject.SetActive(false);

        var badge = Place.Image(rect, "Badge", Sprites.Button(ButtonStyle.Red), new Vector2(110f, 140f), new Vector2(78f));
        badge.PreserveAspect = false;
        Place.Label(badge.Rect, "Mark", TextStyle.Number, "!", new Vector2(0f, 4f), new Vector2(60f, 70f), 52f);
        levelChest.m_notif = badge.SceneObject;
        badge.SceneObject.SetActive(false);
        _ = glow;
        return levelChest;
    }

    private static ProgressBar Bar(UiRect holder)
    {
        var back = Place.Frame(holder, "Bar", Sprites.BarBack, Vector2.Zero, new Vector2(270f, 56f));
        var fill = Place.Frame(back.Rect, "Fill", Sprites.Get("bar_fill_round"), Vector2.Zero, new Vector2(256f, 42f));
        fill.Rect.Place(new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(7f, 0f), new Vector2(256f, 42f));
        var bar = back.SceneObject.AddComponent<ProgressBar>();
        bar.imgBackground = back;
        bar.imgProgressValue = fill;
        bar.fillByBarWidth = true;
        bar.mWidthOffset = 14f;
        bar.minFillRatio = 42f / 256f;
        return bar;
    }
}
