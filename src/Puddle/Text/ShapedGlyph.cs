namespace Puddle.Text;

/// <summary>A glyph from the shaper: its id, the text index of its cluster, and advance and offsets in em.</summary>
internal readonly record struct ShapedGlyph(ushort Glyph, int Cluster, float Advance, float OffsetX, float OffsetY);
