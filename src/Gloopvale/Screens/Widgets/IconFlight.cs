using System.Numerics;
using Puddle.Maths;
using Puddle.Rendering;
using Puddle.Rendering.Sprites;
using Puddle.Scenes;
using Puddle.Tweening;
using Puddle.UI;
using Puddle.UI.Graphics;

namespace Gloopvale.UI;

/// <summary>
/// The icon that jumps from the slime's mouth on screen into a HUD box when something is swallowed: a copy of a
/// template under the box's effect parent, arcing to the parent's origin and growing from nothing on the way.
/// </summary>
public static class IconFlight
{
    /// <summary>Seconds from the mouth to the box.</summary>
    public const float FLIGHT_SECONDS = 0.89f;

    /// <summary>The jump's power is drawn from [MIN, MAX): mostly a dip below the straight line, at most a small hop.</summary>
    public const int MIN_JUMP_POWER = -600;
    public const int MAX_JUMP_POWER = 20;

    /// <summary>
    /// Flies a copy of <paramref name="template"/> under <paramref name="parent"/> from the mouth's screen point and
    /// calls <paramref name="arrived"/> when it lands (the copy is then the caller's to destroy). Gives the copy.
    /// </summary>
    public static UiRect Launch(UiRect template, UiRect parent, Sprite? sprite, Transform mouth, Curve? scaleCurve, Action<UiRect> arrived)
    {
        ArgumentNullException.ThrowIfNull(template);
        ArgumentNullException.ThrowIfNull(parent);
        ArgumentNullException.ThrowIfNull(mouth);
        var copy = (UiRect)EngineObject.Instantiate(template.SceneObject, parent.Transform, false).Transform;
        copy.SceneObject.SetActive(true);
        copy.LocalPosition = new Vector3(ScreenPointOf(mouth, parent), 0f);
        if (copy.SceneObject.GetComponent<UiImage>() is { } image && sprite is not null)
        {
            image.Sprite = sprite;
        }

        copy.LocalJumpTo(Vector3.Zero, Rng.Range(MIN_JUMP_POWER, MAX_JUMP_POWER), 1, FLIGHT_SECONDS)
            .OnComplete(() => arrived(copy));

        // The grow is the first thing dropped on the lowest graphics level.
        if (RenderModule.Current.Quality > QualityLevel.Low)
        {
            copy.LocalScale = Vector3.Zero;
            var grow = copy.ScaleTo(Vector3.One, FLIGHT_SECONDS);
            if (scaleCurve is not null)
            {
                grow.SetEase(scaleCurve);
            }
        }

        return copy;
    }

    /// <summary>The mouth's point through the main camera, in the parent's local space (its origin when there is no camera).</summary>
    public static Vector2 ScreenPointOf(Transform mouth, UiRect parent)
    {
        ArgumentNullException.ThrowIfNull(mouth);
        if (Camera.Main is not { } camera)
        {
            return Vector2.Zero;
        }

        var screen = camera.WorldToScreenPoint(mouth.Position);
        return UiSpace.ScreenPointToLocalPointInRect(parent, new Vector2(screen.X, screen.Y), null, out var local) ? local : Vector2.Zero;
    }

    /// <summary>The box's bounce on arrival: from rest to 1.2 and back over 0.1 s each.</summary>
    public static void Bounce(Transform box) => Pulse(box, 1.2f, 0.1f, 0.1f, unscaled: false);

    /// <summary>
    /// Kills the transform's tweens, sets it at rest and scales it to <paramref name="to"/> over
    /// <paramref name="outSeconds"/>, then back to 1 over <paramref name="backSeconds"/>.
    /// </summary>
    public static void Pulse(Transform target, float to, float outSeconds, float backSeconds, bool unscaled)
    {
        ArgumentNullException.ThrowIfNull(target);
        target.KillTweens();
        target.LocalScale = Vector3.One;
        target.ScaleTo(to, outSeconds).SetUnscaled(unscaled)
            .OnComplete(() => target.ScaleTo(1f, backSeconds).SetUnscaled(unscaled));
    }
}
