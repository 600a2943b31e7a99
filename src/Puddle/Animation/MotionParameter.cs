namespace Puddle.Animation;

/// <summary>A parameter declared on a <see cref="MotionGraph"/>, with the value each animator starts from.</summary>
public sealed record MotionParameter(string Name, ParameterKind Kind, float Default)
{
    /// <summary>The stable hash of the name (see <see cref="StateAnimator.Hash"/>).</summary>
    public int Hash { get; } = NameHash.Of(Name);
}
