using System.Numerics;
using Puddle.Maths;

namespace Puddle.Rendering;

/// <summary>Starts clipping the following canvas items to a rectangle (canvas units), or ends the innermost clip.</summary>
public sealed class ClipItem : CanvasItem
{
    public static readonly ClipItem Pop = new() { IsPush = false };

    public bool IsPush { get; init; } = true;

    /// <summary>Lower left corner and size, canvas units.</summary>
    public Rect Rect { get; init; }
}
