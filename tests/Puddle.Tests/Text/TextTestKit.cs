using System.Numerics;
using Puddle.Text;

namespace Puddle.Tests.Text;

/// <summary>Small readings of a layout that text tests share.</summary>
internal static class TextTestKit
{
    /// <summary>Each line's characters as the source text they came from.</summary>
    public static string[] LineTexts(TextLayout layout, string source) =>
        [.. layout.Lines.Select(line => string.Concat(Enumerable.Range(line.FirstCharacter, line.CharacterCount)
            .Select(c => layout.Characters[c].SourceIndex)
            .Where(s => s < source.Length)
            .Select(s => source[s])))];

    /// <summary>The left edge of the face quads of the character at <paramref name="sourceIndex"/>.</summary>
    public static float FaceX(TextLayout layout, int sourceIndex) =>
        layout.Quads.Where(q => q.Layer == TextQuadLayer.Face && q.SourceIndex == sourceIndex).Min(q => q.BottomLeft.X);

    public static IEnumerable<TextQuad> Faces(TextLayout layout) => layout.Quads.Where(q => q.Layer == TextQuadLayer.Face);

    public static Vector2 Box(float width, float height = 0f) => new(width, height);
}
