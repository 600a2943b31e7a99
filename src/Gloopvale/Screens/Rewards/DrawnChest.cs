using System.Numerics;
using Gloopvale.Screens.Widgets;
using Gloopvale.Theme;
using Puddle.Animation;
using Puddle.UI;
using Vessik;

namespace Gloopvale.Screens.Rewards;

/// <summary>
/// A chest drawn from its body and lid, with its animation: it breathes while idle, and on the "open" trigger it
/// squashes, throws its lid up and away, shows its inside and raises the "open" event as the lid leaves.
/// </summary>
public static class DrawnChest
{
    public const float OPEN_SECONDS = 0.8f;

    /// <summary>When, in the opening, the lid is off and the rewards may come out.</summary>
    public const float OPEN_EVENT_AT = 0.45f;

    private static readonly Vector2 BaseSize = new(256f, 190f);
    private static readonly Vector2 LidSize = new(256f, 130f);
    private static readonly Vector2 InsideSize = new(208f, 64f);

    /// <summary>Where the lid hinges: near its lower left corner, so it opens backwards to the left.</summary>
    private static readonly Vector2 LidHinge = new(0.08f, 0.15f);

    /// <summary>The hinge's rest position over the body, for a chest of scale 1 (the lid's middle sits 118 above).</summary>
    private static readonly Vector3 LidRest = new((LidHinge.X - 0.5f) * 256f, 118f + ((LidHinge.Y - 0.5f) * 130f), 0f);

    /// <summary>The sprite name of each look.</summary>
    public static string NameOf(ChestLook look) => look switch
    {
        ChestLook.First => "first",
        ChestLook.Second => "second",
        ChestLook.Third => "third",
        _ => "gift",
    };

    /// <summary>A chest of a look, <paramref name="scale"/> times its drawn size, with its animator and event relay.</summary>
    public static StateAnimator Build(UiRect parent, ChestLook look, Vector2 position, float scale)
    {
        var name = NameOf(look);
        var chest = Place.At(parent, "Chest", position, BaseSize * scale);
        var body = Place.At(chest, "Body", Vector2.Zero, Vector2.Zero);

        // The open chest's inside shows over the body's rim once the lid is off; the body's front hides its lower half.
        var inside = Place.Image(body, "Inside", Sprites.Get(ScreenSprites.CHEST_INSIDE), new Vector2(0f, 72f * scale), InsideSize * scale);
        inside.CatchesInput = false;
        inside.Transform.LocalScale = Vector3.Zero;
        Place.Image(body, "Base", Sprites.Get(ScreenSprites.ChestBase(name)), new Vector2(0f, -10f * scale), BaseSize * scale);
        var lid = Place.Image(body, "Lid", Sprites.Get(ScreenSprites.ChestLid(name)), Vector2.Zero, LidSize * scale);
        lid.Rect.Pivot = LidHinge;
        lid.Transform.LocalPosition = LidRest * scale;
        var animator = chest.SceneObject.AddComponent<StateAnimator>();
        animator.Unscaled = true;
        animator.Graph = Graph(scale);
        chest.SceneObject.AddComponent<AnimEventListener>();
        return animator;
    }

    // The lid's moves are drawn for the chest's size, so the pictures are made at that size rather than scaled.
    private static MotionGraph Graph(float scale)
    {
        var rest = LidRest * scale;
        var graph = new MotionGraph("Chest");
        graph.AddParameter("idle", ParameterKind.Trigger);
        graph.AddParameter("open", ParameterKind.Trigger);

        var idle = new MotionClip("Idle", loop: true, length: 1.6f, KeyInterpolation.Smooth)
            .Scale("Body", (0f, Vector3.One), (0.8f, new Vector3(1.03f, 0.97f, 1f)), (1.6f, Vector3.One))
            .Position("Body/Lid", (0f, rest), (0.8f, rest + new Vector3(0f, 5f * scale, 0f)), (1.6f, rest))
            .Rotation("Body/Lid", (0f, Vector3.Zero), (1.6f, Vector3.Zero))
            .Scale("Body/Inside", (0f, Vector3.Zero), (1.6f, Vector3.Zero));
        var open = new MotionClip("Open", loop: false, length: OPEN_SECONDS, KeyInterpolation.Smooth)
            .Scale("Body", (0f, Vector3.One), (0.2f, new Vector3(1.12f, 0.84f, 1f)), (0.38f, new Vector3(0.94f, 1.08f, 1f)), (0.55f, Vector3.One), (OPEN_SECONDS, Vector3.One))
            .Position("Body/Lid", (0f, rest), (0.2f, rest - new Vector3(0f, 12f * scale, 0f)), (0.45f, rest + new Vector3(-30f * scale, 130f * scale, 0f)), (OPEN_SECONDS, rest + new Vector3(-160f * scale, 900f * scale, 0f)))
            .Rotation("Body/Lid", (0f, Vector3.Zero), (0.2f, Vector3.Zero), (0.45f, new Vector3(0f, 0f, 24f)), (OPEN_SECONDS, new Vector3(0f, 0f, 70f)))
            .Scale("Body/Inside", (0f, Vector3.Zero), (0.36f, new Vector3(1f, 0f, 1f)), (0.45f, Vector3.One), (OPEN_SECONDS, Vector3.One))
            .Event(OPEN_EVENT_AT, nameof(AnimEventListener.EventCallback), PopupRewardChest.OPEN_EVENT);

        graph.AddState("Idle", idle);
        graph.AddState("Open", open);
        graph.SetDefaultState("Idle");
        graph.AddTransitionFromAnyState("Open", 0.05f).When("open");
        graph.AddTransitionFromAnyState("Idle", 0.1f).When("idle");
        return graph;
    }
}
