using System.Numerics;
using Puddle.Maths;
using Puddle.Rendering;
using Puddle.Rendering.Sprites;

namespace Puddle.Text;

/// <summary>A sprite placed in a line of text: its box in reference pixels (y up), its tint and its place in the source.</summary>
public readonly record struct InlineSprite(Sprite Sprite, Vector2 BottomLeft, Vector2 Size, Color32 Tint, int Character, int SourceIndex);
