namespace Puddle.Animation;

/// <summary>How a key track moves from one key to the next.</summary>
public enum KeyInterpolation
{
    /// <summary>Holds each key's value until the next key.</summary>
    Step,

    /// <summary>Straight from key to key.</summary>
    Linear,

    /// <summary>A smooth curve through the keys, flat at the first and last.</summary>
    Smooth,
}
