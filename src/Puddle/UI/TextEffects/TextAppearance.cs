namespace Puddle.UI.TextEffects;

/// <summary>
/// An effect that plays on each character of a label as it appears. Subclasses set their state up in
/// <see cref="ResetContext"/>, move or recolour a character in <see cref="Apply"/>, and read named modifiers in
/// <see cref="SetModifier"/> (passing unknown names to the base, which knows "d", the duration in seconds).
/// </summary>
public abstract class TextAppearance
{
    /// <summary>Seconds each character's appearance lasts.</summary>
    public float Duration { get; set; } = 0.4f;

    /// <summary>Called before the effect plays on a text (each time the animator starts).</summary>
    public virtual void ResetContext()
    {
    }

    /// <summary>Changes one appearing character; called every frame until its appearance has lasted <see cref="Duration"/>.</summary>
    public abstract void Apply(AppearingCharacter character);

    /// <summary>Takes a named modifier with its value ("a" for an amplitude, say).</summary>
    public virtual void SetModifier(string name, float value)
    {
        if (name == "d")
        {
            Duration = Math.Max(0f, value);
        }
    }
}
