namespace Puddle.UI;

/// <summary>An edge of a parent rect that a child can be inset from.</summary>
public enum RectEdge
{
    Left,
    Right,
    Top,
    Bottom,
}
