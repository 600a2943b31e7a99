namespace Puddle.Animation;

/// <summary>One number of a figure part's pose that a clip can key.</summary>
public enum FigureChannel
{
    X,
    Y,

    /// <summary>Degrees, counter-clockwise.</summary>
    Rotation,
    ScaleX,
    ScaleY,
    Red,
    Green,
    Blue,
    Alpha,
}
