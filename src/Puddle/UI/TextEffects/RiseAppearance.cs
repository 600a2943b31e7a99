using System.Numerics;

namespace Puddle.UI.TextEffects;

/// <summary>Each character rises into place from below, fading in; modifier "a" is the distance at font size 36.</summary>
public sealed class RiseAppearance : TextAppearance
{
    private const float DEFAULT_DISTANCE = 24f;

    public float Distance { get; set; } = DEFAULT_DISTANCE;

    public override void ResetContext() => Distance = DEFAULT_DISTANCE;

    public override void Apply(AppearingCharacter character)
    {
        var rest = 1f - character.Progress;
        character.Move(new Vector2(0f, -Distance * character.Intensity * rest * rest));
        character.MultiplyAlpha(character.Progress);
    }

    public override void SetModifier(string name, float value)
    {
        if (name == "a")
        {
            Distance = value;
        }
        else
        {
            base.SetModifier(name, value);
        }
    }
}
