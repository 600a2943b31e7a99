/*
 * Flattens the active root canvases into a single back-to-front list by a depth-first walk of each
 * transform tree. Walk opens a layer per root canvas and calls Visit, which hands a State value
 * down by copy, so what one object changes reaches its descendants but not its siblings. Graphics
 * gather in layers first, because a nested canvas that overrides sorting has to move with its
 * whole subtree; the layers are sorted and joined once the trees are done. Entries is reused, so
 * its contents hold only until the next Walk.
 */
using System.Numerics;
using Puddle.Maths;
using Puddle.Scenes;
using Puddle.UI.Graphics;

namespace Puddle.UI;

/// <summary>
/// Walks the canvases into one list of graphics in drawing order (later is on top), with what each inherits:
/// alpha and raycast blocking from groups, clip rects, masks, its hit tester and its sorting layer.
/// </summary>
internal sealed class UiWalker
{
    private readonly List<Layer> m_layers = [];
    private int m_sequence;

    public List<Entry> Entries { get; } = [];

    public void Walk(IReadOnlyList<UiCanvas> canvases)
    {
        Entries.Clear();
        m_layers.Clear();
        m_sequence = 0;
        foreach (var canvas in canvases)
        {
            if (!canvas.IsActiveAndEnabled || !canvas.IsRoot || canvas.Transform is not UiRect rect)
            {
                continue;
            }

            // World to the canvas's local space, then a shift that puts the origin at its
            // lower-left corner. For a 1080 x 1920 canvas with pivot (0.5, 0.5), the local corner
            // (-540, -960) becomes (0, 0).
            var toCanvas = rect.WorldToLocal * Matrix4x4.CreateTranslation(new Vector3(rect.Size * rect.Pivot, 0f));
            // Visit starts at the canvas, so groups above it have to be folded in here.
            var inherited = rect.Parent is { } p ? UiGroup.Effective(p) : (1f, true, true);
            var state = new State(canvas, canvas, null, inherited.Item1, inherited.Item2, inherited.Item3, null, null, toCanvas);
            var layer = NewLayer(canvas, canvas);
            Visit(rect, state, layer);
        }

        // Overlays over camera canvases over world ones; then by sorting order; then in the order met.
        m_layers.Sort(static (a, b) =>
        {
            // The root's mode outweighs any sorting order: an overlay layer of order -5 still
            // comes after a camera layer of order 100.
            var c = Rank(a.Root.Mode).CompareTo(Rank(b.Root.Mode));
            if (c == 0)
            {
                c = a.Order.CompareTo(b.Order);
            }

            // List.Sort is not stable, so the sequence number is what keeps equal layers in the
            // order met.
            return c != 0 ? c : a.Sequence.CompareTo(b.Sequence);
        });
        foreach (var layer in m_layers)
        {
            Entries.AddRange(layer.Entries);
        }
    }

    private static int Rank(CanvasMode mode) => mode switch
    {
        CanvasMode.Overlay => 2,
        CanvasMode.Camera => 1,
        _ => 0,
    };

    /// <summary>
    /// The root supplies the mode for ranking, the canvas its own order. A nested layer opens after
    /// its parent's, so at equal order it lies over the parent's whole layer, even over graphics
    /// visited later.
    /// </summary>
    private Layer NewLayer(UiCanvas root, UiCanvas canvas)
    {
        var layer = new Layer(root, canvas.SortingOrder, m_sequence++);
        m_layers.Add(layer);
        return layer;
    }

    private void Visit(Transform t, State state, Layer layer)
    {
        var obj = t.SceneObject;
        var alpha = state.Alpha;
        var interactable = state.Interactable;
        var blocks = state.Blocks;
        var tester = state.Tester;
        var canvas = state.Canvas;
        var clip = state.Clip;
        var masks = state.Masks;
        var ownLayer = layer;
        UiMask? mask = null;
        // Inherited values are settled before any graphic is added, so a group or canvas affects
        // graphics on its own object wherever it stands among the components.
        foreach (var c in obj.Components)
        {
            switch (c)
            {
                case UiGroup g when g.IsActiveAndEnabled:
                    if (g.IgnoreParentGroups)
                    {
                        alpha = 1f;
                        interactable = true;
                        blocks = true;
                    }

                    alpha *= g.Alpha;
                    interactable &= g.Interactable;
                    blocks &= g.BlocksRaycasts;
                    break;
                case UiCanvas nested when nested.IsActiveAndEnabled && !ReferenceEquals(nested, state.Root):
                    canvas = nested;
                    // Without the override, the nested canvas is only recorded in the entries,
                    // which stay in the surrounding layer.
                    if (nested.OverrideSorting)
                    {
                        ownLayer = NewLayer(state.Root, nested);
                    }

                    break;
                case UiHitTester h when h.IsActiveAndEnabled:
                    tester = h;
                    break;
                case UiMask m when m.IsActiveAndEnabled:
                    mask = m;
                    break;
            }
        }

        // Clips and masks found here apply to the children only; this object's own graphics keep
        // the inherited ones.
        var childClip = clip;
        var childMasks = masks;
        foreach (var c in obj.Components)
        {
            if (c is UiRectClip { IsActiveAndEnabled: true } && t is UiRect clipRect)
            {
                childClip = Intersect(childClip, CanvasBounds(clipRect, state.ToCanvas));
            }
        }

        if (mask?.Graphic is { IsActiveAndEnabled: true } maskGraphic)
        {
            childMasks = new MaskNode(maskGraphic, masks);
            childClip = Intersect(childClip, CanvasBounds(maskGraphic.Rect, state.ToCanvas));
        }

        foreach (var c in obj.Components)
        {
            if (c is UiGraphic g && g.IsActiveAndEnabled)
            {
                // A hidden mask graphic is still listed, with Visible false, so its shape stays
                // available.
                var isMask = mask?.Graphic == g;
                ownLayer.Entries.Add(new Entry(
                    g, state.Root, canvas, tester, alpha, blocks, clip, masks, ownLayer.Order, state.ToCanvas,
                    isMask, !isMask || mask!.ShowMaskGraphic));
            }
        }

        var next = new State(state.Root, canvas, tester, alpha, interactable, blocks, childClip, childMasks, state.ToCanvas);
        foreach (var child in t.Children)
        {
            if (child.SceneObject.ActiveSelf)
            {
                Visit(child, next, ownLayer);
            }
        }
    }

    /// <summary>
    /// Axis-aligned bounds in canvas space: a 100 x 100 rect turned 45 degrees gives a box about
    /// 141 wide.
    /// </summary>
    private static Rect CanvasBounds(UiRect rect, Matrix4x4 toCanvas)
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        rect.GetWorldCorners(corners);
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var w in corners)
        {
            var p = Vector3.Transform(w, toCanvas);
            min = Vector2.Min(min, new Vector2(p.X, p.Y));
            max = Vector2.Max(max, new Vector2(p.X, p.Y));
        }

        return Rect.MinMax(min.X, min.Y, max.X, max.Y);
    }

    private static Rect Intersect(Rect? a, Rect b)
    {
        if (a is not { } r)
        {
            return b;
        }

        var xMin = Math.Max(r.XMin, b.XMin);
        var yMin = Math.Max(r.YMin, b.YMin);
        // Clamping to the minimum leaves disjoint rects with zero size, not negative: 0..100 and
        // 150..200 give 150..150.
        var xMax = Math.Max(xMin, Math.Min(r.XMax, b.XMax));
        var yMax = Math.Max(yMin, Math.Min(r.YMax, b.YMax));
        return Rect.MinMax(xMin, yMin, xMax, yMax);
    }

    /// <summary>A mask on the way down, linked to the masks above it.</summary>
    internal sealed record MaskNode(UiGraphic Graphic, MaskNode? Outer);

    /// <summary>One graphic with what it inherits.</summary>
    internal readonly record struct Entry(
        UiGraphic Graphic,
        UiCanvas Root,
        UiCanvas Canvas,
        UiHitTester? Tester,
        float Alpha,
        bool Blocks,
        Rect? Clip,
        MaskNode? Masks,
        int SortingOrder,
        Matrix4x4 ToCanvas,
        bool IsMaskShape,
        bool Visible);

    private readonly record struct State(
        UiCanvas Root,
        UiCanvas Canvas,
        UiHitTester? Tester,
        float Alpha,
        bool Interactable,
        bool Blocks,
        Rect? Clip,
        MaskNode? Masks,
        Matrix4x4 ToCanvas);

    private sealed class Layer(UiCanvas root, int order, int sequence)
    {
        public UiCanvas Root { get; } = root;

        public int Order { get; } = order;

        public int Sequence { get; } = sequence;

        public List<Entry> Entries { get; } = [];
    }
}
