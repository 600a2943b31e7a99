using System.Numerics;
using Gloopvale.Screens.Widgets;
using Gloopvale.Theme;
using Puddle.Maths;
using Puddle.Particles;
using Puddle.Tweening;
using Puddle.UI;
using Puddle.UI.Controls;
using Puddle.UI.Graphics;
using Vessik.UI;

namespace Gloopvale.Screens.Rewards;

/// <summary>The parts both reward popups are built of: the tap-anywhere catcher, the rays, the burst and the circle of views.</summary>
internal static class RewardPopupLayout
{
    public const int POOL = 6;

    /// <summary>The popup's full-window rect, hidden, with its veil and a catcher that takes a tap anywhere.</summary>
    public static (UiRect Root, UiButton Catcher, UiRect Content) Root(UiRect parent, string name)
    {
        // Built asleep: the panel wires its back button when it first wakes, after the build has set it.
        var root = Place.Fill(parent, name);
        root.SceneObject.SetActive(false);
        var veil = Place.Veil(root);
        veil.Color = Palette.Backdrop with { A = 0.6f };
        var catcher = veil.SceneObject.AddComponent<UiButton>();
        catcher.Transition = TransitionMode.None;
        var content = Place.Fill(root, "Content");
        return (root, catcher, content);
    }

    public static UiImage Rays(UiRect content, Vector2 position, float size, Color color)
    {
        var rays = Place.Image(content, "Rays", Sprites.Get(ScreenSprites.BURST_RAYS), position, new Vector2(size));
        rays.Color = color;
        rays.Transform.LocalRotateTo(new Vector3(0f, 0f, 360f), 14f).SetEase(Ease.Linear).SetLoops(-1).SetUnscaled();
        return rays;
    }

    /// <summary>Sparks thrown out in one burst when the rewards come out, drawn over the popup's canvas.</summary>
    public static Emitter Burst(UiRect content, Vector2 position)
    {
        var rect = Place.At(content, "Burst", position, new Vector2(10f));
        var emitter = rect.SceneObject.AddComponent<Emitter>();
        emitter.Planar = true;
        emitter.Unscaled = true;
        emitter.Looping = false;
        emitter.PlayOnEnable = false;
        emitter.Duration = 1.2f;
        emitter.RateOverTime = 0f;
        emitter.Bursts = [new ParticleBurst(0f, 70)];
        emitter.Shape = EmitterShape.Circle;
        emitter.Radius = 40f;
        emitter.StartSpeed = FloatRange.Between(380f, 980f);
        emitter.StartLifetime = FloatRange.Between(0.6f, 1.1f);
        emitter.StartSize = FloatRange.Between(14f, 34f);
        emitter.StartColor = ParticleColor.Between(Palette.GoldLight, Palette.White);
        emitter.SizeOverLife = Curve.Polyline((0f, 1f), (1f, 0f));
        emitter.GravityModifier = 0f;
        var canvas = content.SceneObject.GetComponentInParent<UiCanvas>();
        emitter.Renderers = [new ParticleRenderer { SortingOrder = (canvas?.EffectiveSortingOrder ?? 0) + 1 }];
        rect.SceneObject.SetActive(false);
        return emitter;
    }

    /// <summary>The arranger the views fly out to, with its pool of views.</summary>
    public static (UICircleArranger Arranger, List<RewardView> Views) Circle(UiRect content, Vector2 position, float radius, float arc)
    {
        var rect = Place.At(content, "Rewards", position, new Vector2(10f));
        var arranger = rect.SceneObject.AddComponent<UICircleArranger>();
        arranger.radius = radius;
        arranger.radiusStep = 220f;
        arranger.maxDegree = arc;
        arranger.maxDegreeBetween = 0f;
        arranger.centerOnTop = true;
        arranger.tweenDuration = 0.45f;
        arranger.emitInterval = 0.06f;
        arranger.scaleOverLifeTime = Curve.Polyline((0f, 0.2f), (0.7f, 1.15f), (1f, 1f));
        var views = new List<RewardView>();
        for (var i = 0; i < POOL; i++)
        {
            views.Add(RewardView.Build(rect));
        }

        return (arranger, views);
    }

    public static UiLabel TapText(UiRect content, float y)
    {
        var text = Place.Label(content, "Tap", TextStyle.Body, "", new Vector2(0f, y), new Vector2(900f, 80f), 50f);
        text.SceneObject.SetActive(false);
        return text;
    }
}
