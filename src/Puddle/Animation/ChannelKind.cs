namespace Puddle.Animation;

/// <summary>What a clip channel drives.</summary>
public enum ChannelKind
{
    LocalPosition,

    /// <summary>Local rotation keyed as Euler degrees; poses blend as rotations.</summary>
    LocalRotation,

    LocalScale,

    /// <summary>A named number bound with <see cref="StateAnimator.BindFloat"/>.</summary>
    Float,
}
