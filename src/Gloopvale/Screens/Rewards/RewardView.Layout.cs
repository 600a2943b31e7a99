/*
 * Builds one reward view as a small tree of images and a label, and stores them in the fields that
 * Init, OnStart and OnFinish work on.
 */
using System.Numerics;
using Gloopvale.Screens.Widgets;
using Gloopvale.Theme;
using Puddle.Tweening;
using Puddle.UI;

namespace Gloopvale.Screens.Rewards;

public partial class RewardView
{
    public const float SIZE = 200f;

    /// <summary>A reward icon with its glow, its sparkle trail and the amount under it, hidden until used.</summary>
    internal static RewardView Build(UiRect parent, float size = SIZE)
    {
        var rect = Place.At(parent, "RewardView", Vector2.Zero, new Vector2(size));
        var view = rect.SceneObject.AddComponent<RewardView>();
        // The parts scale with size: at 200 the aura is 300 wide, the trail 220 and the icon 144,
        // with the amount centred 84 below the middle.
        var aura = Place.Image(rect, "Aura", Sprites.Get(ScreenSprites.STAR_GLOW), Vector2.Zero, new Vector2(size * 1.5f));
        aura.Transform.LocalRotateTo(new Vector3(0f, 0f, 360f), 8f).SetEase(Puddle.Maths.Ease.Linear).SetLoops(-1).SetUnscaled();
        view.m_fxAura = aura.SceneObject;
        var trail = Place.Image(rect, "Trail", Sprites.Get(ScreenSprites.GLOW_SOFT), Vector2.Zero, new Vector2(size * 1.1f));
        view.m_fxTrail = trail.SceneObject;
        view.m_imgIcon = Place.Image(rect, "Icon", Sprites.Gift, new Vector2(0f, size * 0.08f), new Vector2(size * 0.72f));
        view.m_txtValue = Place.Label(rect, "Value", TextStyle.Number, "", new Vector2(0f, -size * 0.42f), new Vector2(size * 1.3f, size * 0.36f), size * 0.3f);
        // Aura and trail are still switched on inside the hidden view, so Init has to turn them
        // off before it is shown, as Spread does.
        rect.SceneObject.SetActive(false);
        return view;
    }
}
