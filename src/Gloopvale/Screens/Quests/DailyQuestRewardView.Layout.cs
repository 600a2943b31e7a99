using System.Numerics;
using Gloopvale.Screens.Widgets;
using Gloopvale.Theme;
using Puddle.Maths;
using Puddle.Particles;
using Puddle.UI;
using Puddle.UI.Controls;
using Puddle.UI.Graphics;

namespace Gloopvale.Screens.Quests;

public partial class DailyQuestRewardView
{
    /// <summary>A chest's size on the bar.</summary>
    public static readonly Vector2 Size = new(170f, 190f);

    /// <summary>
    /// Chest <paramref name="index"/> (0 the small one) under <paramref name="parent"/>: the chest picture that takes the
    /// taps, sparkles and a shine while it can be claimed, the points it needs on a pill, and a check once claimed.
    /// </summary>
    public static DailyQuestRewardView Build(UiRect parent, int index, Vector2 position)
    {
        var rect = Place.At(parent, $"Chest {index + 1}", position, Size);
        var view = rect.SceneObject.AddComponent<DailyQuestRewardView>();
        view.m_sptClosed = Sprites.Get(QuestSprites.ChestClosed(index));
        view.m_sptOpened = Sprites.Get(QuestSprites.ChestOpen(index));
        view.m_particle = Sparkles(rect);

        var icon = Place.Image(rect, "Icon", view.m_sptClosed, new Vector2(0f, 16f), new Vector2(140f, 164f));
        icon.CatchesInput = true;
        view.m_imgIcon = icon;
        var shine = icon.SceneObject.AddComponent<UiShine>();
        shine.Duration = 0.9f;
        shine.Interval = 1.4f;
        shine.Enabled = false;
        view.m_effect = shine;
        var button = icon.SceneObject.AddComponent<UiButton>();
        button.Transition = TransitionMode.None;
        view.m_btnOpen = button;

        var pill = Place.Frame(rect, "PointPill", Sprites.BarBack, new Vector2(0f, -86f), new Vector2(104f, 52f));
        view.m_txtPoint = Place.Label(pill.Rect, "Point", TextStyle.Number, "", new Vector2(0f, 2f), new Vector2(90f, 46f), 38f);

        var claimed = Place.Image(rect, "Claimed", Sprites.Check, new Vector2(46f, -40f), new Vector2(70f));
        view.m_claimed = claimed.SceneObject;
        claimed.SceneObject.SetActive(false);
        return view;
    }

    // A warm glow behind a chest that can be claimed, with gold sparkles rising around it: on the cream card pale
    // sparkles alone do not show.
    private static Emitter Sparkles(UiRect chest)
    {
        var rect = Place.At(chest, "Sparkles", new Vector2(0f, 16f), new Vector2(10f));
        var glow = Place.Image(rect, "Glow", Sprites.Get(ScreenSprites.GLOW_SOFT), Vector2.Zero, new Vector2(230f));
        glow.Color = Palette.Gold;
        glow.CatchesInput = false;
        var emitter = rect.SceneObject.AddComponent<Emitter>();
        emitter.Planar = true;
        emitter.Unscaled = true;
        emitter.Looping = true;
        emitter.Duration = 1f;
        emitter.RateOverTime = 14f;
        emitter.Shape = EmitterShape.Circle;
        emitter.Radius = 70f;
        emitter.StartSpeed = FloatRange.Between(20f, 70f);
        emitter.StartLifetime = FloatRange.Between(0.6f, 1.2f);
        emitter.StartSize = FloatRange.Between(14f, 28f);
        emitter.StartColor = ParticleColor.Between(Palette.Gold, Palette.GoldShade);
        emitter.SizeOverLife = Curve.Polyline((0f, 0.4f), (0.3f, 1f), (1f, 0f));
        emitter.GravityModifier = -20f;
        var canvas = chest.SceneObject.GetComponentInParent<UiCanvas>();
        emitter.Renderers = [new ParticleRenderer { SortingOrder = (canvas?.EffectiveSortingOrder ?? 0) + 1 }];
        rect.SceneObject.SetActive(false);
        return emitter;
    }
}
