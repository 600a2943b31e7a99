namespace Puddle.Text;

/// <summary>Which pass a glyph quad belongs to; a layout lists all shadows, then all outlines, then all faces.</summary>
public enum TextQuadLayer
{
    Shadow,
    Outline,
    Face,
}
