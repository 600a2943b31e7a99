using Puddle.Maths;
using Puddle.UI.TextEffects;

namespace Gloopvale.UI;

/// <summary>A text appearance in which each character springs out of its middle along a curve; modifier "a" scales the spring.</summary>
public sealed class SizeSpringAppearance : TextAppearance
{
    public float baseAmplitude = 2f;
    public float amplitude;
    public Curve curve = Curve.EaseInOut();

    public override void ResetContext() => amplitude = 1f - baseAmplitude;

    public override void Apply(AppearingCharacter character)
    {
        ArgumentNullException.ThrowIfNull(character);
        var t = character.Duration <= 0f ? 1f : character.PassedTime / character.Duration;
        var v = curve.Evaluate(t);
        character.LerpToMiddleUnclamped(((v + 1f) * amplitude) + 1f);
    }

    public override void SetModifier(string name, float value)
    {
        if (name == "a")
        {
            amplitude = baseAmplitude * value;
        }
        else
        {
            base.SetModifier(name, value);
        }
    }
}
