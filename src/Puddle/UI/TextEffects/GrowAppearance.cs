namespace Puddle.UI.TextEffects;

/// <summary>Each character grows out of its middle; modifier "a" overshoots (1.2 ends a fifth too big before settling).</summary>
public sealed class GrowAppearance : TextAppearance
{
    private const float DEFAULT_OVERSHOOT = 1.15f;

    public float Overshoot { get; set; } = DEFAULT_OVERSHOOT;

    public override void ResetContext() => Overshoot = DEFAULT_OVERSHOOT;

    public override void Apply(AppearingCharacter character)
    {
        // Up to the overshoot over the first two thirds, then back to full size.
        var p = character.Progress;
        var scale = p < 2f / 3f ? p * 1.5f * Overshoot : float.Lerp(Overshoot, 1f, (p - (2f / 3f)) * 3f);
        character.LerpToMiddleUnclamped(1f - scale);
    }

    public override void SetModifier(string name, float value)
    {
        if (name == "a")
        {
            Overshoot = value;
        }
        else
        {
            base.SetModifier(name, value);
        }
    }
}
