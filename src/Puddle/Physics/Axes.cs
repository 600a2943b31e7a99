namespace Puddle.Physics;

/// <summary>A set of world axes, used for a body's rotation locks.</summary>
[Flags]
public enum Axes
{
    None = 0,
    X = 1,
    Y = 2,
    Z = 4,
    All = X | Y | Z,
}
