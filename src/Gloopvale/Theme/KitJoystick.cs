using System.Numerics;
using Puddle.UI;
using Puddle.UI.Controls;
using Puddle.UI.Graphics;

namespace Gloopvale.Theme;

/// <summary>The on-screen joystick in the kit's look: a see-through ring with arrows and a glossy knob over a touch area.</summary>
public static class KitJoystick
{
    public const string RING = "joystick_ring";
    public const string KNOB = "joystick_knob";

    /// <summary>Canvas units across the ring and the knob.</summary>
    public const float RING_SIZE = 300f;
    public const float KNOB_SIZE = 136f;

    /// <summary>How far the knob travels for a full push: to just inside the rim.</summary>
    public const float RANGE = 110f;

    /// <summary>Where the ring rests when nothing holds it, from the area's centre.</summary>
    public static readonly Vector2 RestOffset = new(0f, -80f);

    /// <summary>
    /// Makes <paramref name="area"/> (placed by the caller: the part of the screen that takes the thumb) a joystick:
    /// it catches presses without drawing, and holds the ring and knob, shown at rest while idle.
    /// </summary>
    public static TouchJoystick Build(UiRect area)
    {
        var catcher = area.SceneObject.AddComponent<UiImage>();
        catcher.Color = Palette.White with { A = 0f };

        var ring = Centred("Ring", area, RING_SIZE, RING);
        ring.AnchoredPosition = RestOffset;
        var knob = Centred("Knob", area, KNOB_SIZE, KNOB);
        knob.AnchoredPosition = RestOffset;

        var stick = area.SceneObject.AddComponent<TouchJoystick>();
        stick.Range = RANGE;
        stick.Ring = ring;
        stick.Knob = knob;
        stick.ShowIdle = true;
        return stick;
    }

    private static UiRect Centred(string name, UiRect parent, float size, string sprite)
    {
        var rect = UiRect.Create(name, parent).Place(new Vector2(0.5f), new Vector2(0.5f), new Vector2(0.5f), Vector2.Zero, new Vector2(size));
        var image = rect.SceneObject.AddComponent<UiImage>();
        image.Sprite = Sprites.Get(sprite);
        image.PreserveAspect = true;
        image.CatchesInput = false;
        return rect;
    }
}
