using System.Numerics;
using Puddle.Maths;

namespace Puddle.Animation;

/// <summary>A figure part's pose relative to its parent part: position, turn in degrees, scale, and tint with alpha.</summary>
public record struct FigurePose(Vector2 Position, float Rotation, Vector2 Scale, Color Color)
{
    /// <summary>At the origin, unturned, unscaled, white and opaque.</summary>
    public static FigurePose Rest => new(Vector2.Zero, 0f, Vector2.One, new Color(1f, 1f, 1f, 1f));
}
