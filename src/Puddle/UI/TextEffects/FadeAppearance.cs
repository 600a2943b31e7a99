namespace Puddle.UI.TextEffects;

/// <summary>Each character fades in from transparent.</summary>
public sealed class FadeAppearance : TextAppearance
{
    public override void Apply(AppearingCharacter character) => character.MultiplyAlpha(character.Progress);
}
