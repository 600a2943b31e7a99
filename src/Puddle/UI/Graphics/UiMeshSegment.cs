using Puddle.Rendering;

namespace Puddle.UI.Graphics;

/// <summary>A run of a mesh's indices, from <see cref="FirstIndex"/> to the next run, drawn with one texture.</summary>
public readonly record struct UiMeshSegment(int FirstIndex, Texture? Texture);
