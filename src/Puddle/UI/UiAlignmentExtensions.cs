using System.Numerics;

namespace Puddle.UI;

/// <summary>Reads an alignment as fractions: x 0 left to 1 right, y 0 top to 1 bottom (layouts measure from the top).</summary>
public static class UiAlignmentExtensions
{
    public static Vector2 FromTopLeft(this UiAlignment alignment) =>
        new(((int)alignment % 3) * 0.5f, ((int)alignment / 3) * 0.5f);
}
