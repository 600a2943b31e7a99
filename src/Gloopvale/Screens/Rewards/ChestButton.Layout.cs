/*
 * Builds the object tree of a home-screen chest button in code and hands its pieces to the
 * component that drives them. BuildButton stacks a press surface, the chest art, a waiting group,
 * a ready group and a notice badge, then stores references in the ChestButton fields. From then on
 * SetFillAmount and ShowGroups animate the bar and switch the groups through those references.
 */
using System.Numerics;
using Gloopvale.Screens.Widgets;
using Gloopvale.Theme;
using Puddle.Tweening;
using Puddle.UI;
using Puddle.UI.Controls;
using Puddle.UI.Graphics;
using Vessik.UI;

namespace Gloopvale.Screens.Rewards;

public abstract partial class ChestButton
{
    private static readonly Vector2 Size = new(300f, 330f);

    /// <summary>
    /// A chest button of <typeparamref name="T"/> at a position of <paramref name="parent"/>: a chest of
    /// <paramref name="look"/> with a shine and the badge of what fills it, its bar toward the next chest, the ready
    /// badge and "Open!". Its popups open on <paramref name="root"/> (the menu's root when none).
    /// </summary>
    protected static T BuildButton<T>(UiRect parent, Vector2 position, PanelStack? root, string look, string badge)
        where T : ChestButton, new()
    {
        ArgumentNullException.ThrowIfNull(parent);
        var rect = Place.At(parent, typeof(T).Name, position, Size);
        var hit = rect.SceneObject.AddComponent<UiImage>();
        // Nearly transparent, this image spans the whole rect, so the press area is not limited to
        // the chest art.
        hit.Color = Palette.White with { A = 0.01f };
        var button = rect.SceneObject.AddComponent<UiButton>();
        button.Transition = TransitionMode.None;

        var chest = Place.At(rect, "Chest", new Vector2(0f, 40f), new Vector2(230f, 200f));
        Place.Image(chest, "Glow", Sprites.Get(ScreenSprites.GLOW_SOFT), Vector2.Zero, new Vector2(300f));
        var body = Place.Image(chest, "Base", Sprites.Get(ScreenSprites.ChestBase(look)), new Vector2(0f, -22f), new Vector2(220f, 163f));
        Place.Image(chest, "Lid", Sprites.Get(ScreenSprites.ChestLid(look)), new Vector2(0f, 64f), new Vector2(220f, 112f));
        Place.Image(chest, "Kind", Sprites.Get(badge), new Vector2(-92f, -62f), new Vector2(90f));
        var shine = body.SceneObject.AddComponent<UiShine>();
        shine.Duration = 0.9f;
        shine.Interval = 1.2f;

        var chestButton = rect.SceneObject.AddComponent<T>();
        // OnStart skips a null button without complaint, so this must be set before the component
        // starts or presses do nothing.
        chestButton.m_btnShowPopup = button;
        chestButton.m_Icon = body;
        chestButton.m_effect = shine;
        chestButton.m_fxPosition = chest;
        chestButton.m_panelRoot = root;
        chestButton.m_bigIcon = Sprites.Get(ScreenSprites.ChestBase(look));

        var waiting = Place.At(rect, "Waiting", new Vector2(0f, -112f), new Vector2(270f, 60f));
        chestButton.m_waitingGroup = waiting.SceneObject;
        chestButton.m_progressBar = MeterBar.Build(waiting, Vector2.Zero, new Vector2(270f, 56f), withText: false);

        // Shares the waiting group's spot; ShowGroups shows one and hides the other.
        var ready = Place.At(rect, "Ready", new Vector2(0f, -112f), new Vector2(270f, 80f));
        Place.Label(ready, "Open", TextStyle.Heading, "Open!", Vector2.Zero, new Vector2(270f, 80f));
        // Loops endlessly on unscaled time, so it is started once here and not on each reveal.
        ready.PunchScale(new Vector3(0.12f, 0.12f, 0f), 0.8f, 4).SetLoops(-1).SetUnscaled();
        chestButton.m_readyGroup = ready.SceneObject;
        ready.SceneObject.SetActive(false);

        var notice = Place.Image(rect, "Badge", Sprites.Button(ButtonStyle.Red), new Vector2(110f, 140f), new Vector2(78f));
        notice.PreserveAspect = false;
        Place.Label(notice.Rect, "Mark", TextStyle.Number, "!", new Vector2(0f, 4f), new Vector2(60f, 70f), 52f);
        chestButton.m_notif = notice.SceneObject;
        notice.SceneObject.SetActive(false);
        // The value range is still zero here, and SetValue moves the bar only when m_maxValue
        // exceeds m_offset: with 20 and 10, a value of 15 fills half.
        return chestButton;
    }
}
