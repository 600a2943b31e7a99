namespace Puddle.Text;

/// <summary>What makes a glyph image distinct: face, glyph, rasterised em size and how far its edge is grown.</summary>
internal readonly record struct GlyphKey(int FaceId, ushort Glyph, int Bucket, int GrowQuarterTexels);
