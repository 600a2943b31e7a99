/*
 * Moves each appearing character along baseDirection by an amount that follows a curve over that
 * character's own time. ResetContext restores the base amount and modifier "a" replaces it with a
 * multiple of the base, so Apply uses whichever was set last.
 */
using System.Numerics;
using Puddle.Maths;
using Puddle.UI.TextEffects;

namespace Gloopvale.UI;

/// <summary>A text appearance in which each character slides in along a direction by a curve; modifier "a" scales the slide.</summary>
public sealed class SpringAppearBehavior : TextAppearance
{
    public float baseAmount = 10f;
    public float amount;
    public Vector2 baseDirection = Vector2.One;
    public Curve curve = Curve.EaseInOut();

    public override void ResetContext() => amount = baseAmount;

    public override void Apply(AppearingCharacter character)
    {
        ArgumentNullException.ThrowIfNull(character);
        var t = character.Duration <= 0f ? 1f : character.PassedTime / character.Duration;
        // A curve that overshoots is held at the full slide: 10 units on each axis by default, at
        // intensity 1.
        var k = Math.Clamp(curve.Evaluate(t), 0f, 1f);
        var intensity = character.Intensity;
        character.Move(new Vector2(intensity * baseDirection.X * amount * k, intensity * baseDirection.Y * amount * k));
    }

    public override void SetModifier(string name, float value)
    {
        if (name == "a")
        {
            amount = baseAmount * value;
        }
        else
        {
            base.SetModifier(name, value);
        }
    }
}
