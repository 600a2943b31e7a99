namespace Gloopvale.UI;

/// <summary>The path a fly-in takes from its start to its end; <see cref="TweenPath"/> places a point on it.</summary>
public enum TweenMoveType
{
    /// <summary>Straight, each axis at its own curve value.</summary>
    Liner = 0,

    /// <summary>Along the arc about the world origin from the start to the end.</summary>
    SphericalLinear = 1,

    /// <summary>Up and over: a curve through the midpoint raised by the distance.</summary>
    Jump = 2,
}
