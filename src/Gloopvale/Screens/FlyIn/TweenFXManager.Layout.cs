using System.Numerics;
using Gloopvale.Screens.Widgets;
using Gloopvale.Theme;
using Puddle.Maths;
using Puddle.Particles;
using Puddle.Rendering.Sprites;
using Puddle.UI;

namespace Gloopvale.UI;

public sealed partial class TweenFXManager
{
    /// <summary>How many way-point movers, float-ups, bursts and start points are made up front.</summary>
    private const int POOL_START = 3;

    /// <summary>
    /// The service over the whole of <paramref name="parent"/>: the burst templates (coins, items, collection items and
    /// rewards, the chests' progress points, the chest), the clone movers, the arrival bursts, the default start point
    /// in the middle of the screen and the single-reward popup. The theme must be installed.
    /// </summary>
    public static TweenFXManager Build(UiRect parent)
    {
        ArgumentNullException.ThrowIfNull(parent);
        var rect = UiRect.Create("TweenFXManager", parent).Stretch();
        var fx = rect.SceneObject.AddComponent<TweenFXManager>();
        var templates = UiRect.Create("Templates", rect).Stretch();

        fx.m_coin = Template(templates, "Coin", Sprites.Coin, 92f, Coins());
        fx.m_item = Template(templates, "Item", Sprites.Heart, 120f, Items());
        fx.m_collectionItem = Template(templates, "CollectionItem", Sprites.Gift, 130f, Items());
        fx.m_collectionReward = Template(templates, "CollectionReward", Sprites.Gift, 150f, Items());
        fx.m_starChestPoint = Template(templates, "StarChestPoint", Sprites.Star, 76f, Points());
        fx.m_levelChestPoint = Template(templates, "LevelChestPoint", Sprites.Get(Sprites.FLAG), 76f, Points());
        fx.m_chest = Template(templates, "Chest", Sprites.Chest, 260f, ChestFlight());

        var start = UiRect.Create("DefaultStartPoint", rect).Place(new Vector2(0.5f), new Vector2(0.5f), new Vector2(0.5f), new Vector2(0f, 120f), new Vector2(10f));
        fx.m_defaultStartPoints.Add(start);
        for (var i = 0; i < POOL_START; i++)
        {
            fx.m_itemOnWayPoints.Add(WayPointMover(rect, i));
            fx.m_itemFloatUps.Add(FloatUp(rect, i));
            fx.m_burstParticle.Add(Burst(rect, i));
        }

        fx.m_popupTweenReward = PopupTweenReward.Create(rect);
        return fx;
    }

    private static TweenItem Template(UiRect parent, string name, Sprite icon, float size, TweenItemRewardMoveSet moveSet)
    {
        var item = TweenItem.Create(parent, name, icon, size);
        item.m_moveSet = moveSet;
        return item;
    }

    // Coins spring out round the source in a cloud, then arc up into the counter one after another.
    private static TweenItemRewardMoveSet Coins() => new()
    {
        radiusPerParticle = 14f,
        startYOffset = 60f,
        scaleUpDuration = 0.18f,
        fadeInDuration = 0.22f,
        moveType = TweenMoveType.SphericalLinear,
        moveDelay = 0.35f,
        moveSpeed = 2200,
        emitDelay = 0.05f,
        posXOverMoveTime = Curve.EaseInOut(),
        posYOverMoveTime = Curve.Polyline((0f, 0f), (0.6f, 0.8f), (1f, 1f)),
        scaleXOverMoveTime = Curve.Polyline((0f, 1f), (0.5f, 1.15f), (1f, 0.7f)),
        scaleYOverMoveTime = Curve.Polyline((0f, 1f), (0.5f, 1.15f), (1f, 0.7f)),
    };

    // Hearts, boosters and power-ups: one big icon that pops, waits to be seen and glides over.
    private static TweenItemRewardMoveSet Items() => new()
    {
        radiusPerParticle = 24f,
        startYOffset = 80f,
        scaleUpDuration = 0.25f,
        fadeInDuration = 0.3f,
        moveType = TweenMoveType.SphericalLinear,
        moveDelay = 0.45f,
        moveSpeed = 1800,
        emitDelay = 0.08f,
        posXOverMoveTime = Curve.EaseInOut(),
        posYOverMoveTime = Curve.EaseInOut(),
        scaleXOverMoveTime = Curve.Polyline((0f, 1f), (1f, 0.75f)),
        scaleYOverMoveTime = Curve.Polyline((0f, 1f), (1f, 0.75f)),
    };

    // The chests' progress points: small, quick, straight into the bar.
    private static TweenItemRewardMoveSet Points() => new()
    {
        radiusPerParticle = 12f,
        startYOffset = 40f,
        scaleUpDuration = 0.15f,
        fadeInDuration = 0.18f,
        moveType = TweenMoveType.Liner,
        moveDelay = 0.2f,
        moveSpeed = 2400,
        emitDelay = 0.06f,
        enabledTextEffect = true,
    };

    // A chest leaves its button and grows on its way to the middle, where its popup opens.
    private static TweenItemRewardMoveSet ChestFlight() => new()
    {
        radiusPerParticle = 0f,
        startYOffset = 0f,
        scaleUpDuration = 0.2f,
        fadeInDuration = 0.2f,
        moveType = TweenMoveType.Jump,
        moveDelay = 0.1f,
        moveSpeed = 1400,
        emitDelay = 0f,
        enabledTextEffect = false,
        posXOverMoveTime = Curve.EaseInOut(),
        posYOverMoveTime = Curve.EaseInOut(),
        scaleXOverMoveTime = Curve.Polyline((0f, 0.6f), (1f, 1.4f)),
        scaleYOverMoveTime = Curve.Polyline((0f, 0.6f), (1f, 1.4f)),
    };

    // A clone lifts a little where it stands, then flies to the counter shrinking as it goes.
    private static TweenItemOnWayPoints WayPointMover(UiRect parent, int index)
    {
        var rect = UiRect.Create($"WayPointMover {index}", parent).Place(new Vector2(0.5f), new Vector2(0.5f), new Vector2(0.5f), Vector2.Zero, new Vector2(10f));
        var mover = rect.SceneObject.AddComponent<TweenItemOnWayPoints>();
        mover.moveType = TweenMoveType.SphericalLinear;
        // The lift point is the mover's child: each leg reads its target once as it starts, so the clone rises from
        // wherever it was placed.
        var lift = UiRect.Create("Lift", rect).Place(new Vector2(0.5f), new Vector2(0.5f), new Vector2(0.5f), new Vector2(0f, 90f), new Vector2(10f));
        mover.wayPoints =
        [
            new TweenItemOnWayPoints.WayPoint { target = lift, targetScale = 1.2f, moveSpeed = 500, posYCurve = Curve.EaseInOut() },
            new TweenItemOnWayPoints.WayPoint { targetScale = 0.6f, moveSpeed = 1800, delay = 0.2f, posXCurve = Curve.EaseInOut(), posYCurve = Curve.EaseInOut() },
        ];

        rect.SceneObject.SetActive(false);
        return mover;
    }

    private static TweenItemFloatUp FloatUp(UiRect parent, int index)
    {
        var rect = UiRect.Create($"FloatUp {index}", parent).Place(new Vector2(0.5f), new Vector2(0.5f), new Vector2(0.5f), Vector2.Zero, new Vector2(10f));
        var mover = rect.SceneObject.AddComponent<TweenItemFloatUp>();
        mover.m_canvasGroup = rect.SceneObject.AddComponent<UiGroup>();
        rect.SceneObject.SetActive(false);
        return mover;
    }

    // Gold sparks thrown out once where a flight lands.
    private static Emitter Burst(UiRect parent, int index)
    {
        var rect = Place.At(parent, $"Burst {index}", Vector2.Zero, new Vector2(10f));
        var emitter = rect.SceneObject.AddComponent<Emitter>();
        emitter.Planar = true;
        emitter.Unscaled = true;
        emitter.Looping = false;
        emitter.PlayOnEnable = false;
        emitter.Duration = 0.6f;
        emitter.RateOverTime = 0f;
        emitter.Bursts = [new ParticleBurst(0f, 18)];
        emitter.Shape = EmitterShape.Circle;
        emitter.Radius = 16f;
        emitter.StartSpeed = FloatRange.Between(180f, 420f);
        emitter.StartLifetime = FloatRange.Between(0.3f, 0.55f);
        emitter.StartSize = FloatRange.Between(10f, 22f);
        emitter.StartColor = ParticleColor.Between(Palette.GoldLight, Palette.White);
        emitter.SizeOverLife = Curve.Polyline((0f, 1f), (1f, 0f));
        emitter.GravityModifier = 0f;
        var canvas = parent.SceneObject.GetComponentInParent<UiCanvas>();
        emitter.Renderers = [new ParticleRenderer { SortingOrder = (canvas?.EffectiveSortingOrder ?? 0) + 2 }];
        rect.SceneObject.SetActive(false);
        return emitter;
    }
}
