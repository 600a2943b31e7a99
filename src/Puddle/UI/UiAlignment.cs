namespace Puddle.UI;

/// <summary>Where content sits in a box: three rows (upper, middle, lower) of three columns each.</summary>
public enum UiAlignment
{
    UpperLeft,
    UpperCenter,
    UpperRight,
    MiddleLeft,
    MiddleCenter,
    MiddleRight,
    LowerLeft,
    LowerCenter,
    LowerRight,
}
