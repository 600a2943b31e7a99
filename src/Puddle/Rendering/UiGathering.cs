using System.Numerics;
using Puddle.Maths;
using Puddle.UI;
using Puddle.UI.Graphics;

namespace Puddle.Rendering;

/// <summary>
/// Turns the UI's draw list of the frame into canvas items, in its order: one <see cref="GeometryItem"/> per texture
/// run of a graphic, cut to the graphic's clip rect (triangles are clipped here, so what the list holds is what
/// shows), masks as <see cref="MaskItem"/> pushes and pops around what they cover, the greyscale material and the
/// shine. Overlay and camera canvases are drawn flat in canvas units; world canvases keep their placement.
/// </summary>
internal sealed class UiGathering
{
    /// <summary>
    /// Subtracted from a camera canvas's sorting order, so that camera canvases draw under every overlay (and under
    /// the UI particles, which sort with overlays) whatever their orders, as the UI walks them.
    /// </summary>
    internal const int CameraCanvasBand = 1 << 20;

    private readonly Dictionary<UiGraphic, UiDrawItem> m_maskShapes = new(ReferenceEqualityComparer.Instance);
    private readonly List<UiGraphic> m_open = [];
    private readonly List<CanvasVertex> m_vertices = [];
    private readonly List<int> m_indices = [];
    private readonly List<Corner> m_polygon = [];
    private readonly List<Corner> m_scratch = [];
    private int[] m_map = [];
    private int m_openOrder;

    public void Gather(DrawList list)
    {
        if (Engine.Current.GetModule<UiModule>() is not { DrawList.Count: > 0 } ui)
        {
            return;
        }

        var items = ui.DrawList;
        m_maskShapes.Clear();
        foreach (var item in items)
        {
            if (item.IsMaskShape)
            {
                m_maskShapes[item.Graphic] = item;
            }
        }

        m_open.Clear();
        foreach (var item in items)
        {
            // The UI walks world canvases first; they are drawn in the world, where masks do not reach.
            if (item.Mode == CanvasMode.World)
            {
                if (item.Visible)
                {
                    AddGraphic(list, item, 0, world: true);
                }

                continue;
            }

            var order = item.Mode == CanvasMode.Camera ? item.SortingOrder - CameraCanvasBand : item.SortingOrder;
            SyncMasks(list, item.Masks, order);
            if (item.Visible)
            {
                AddGraphic(list, item, order, world: false);
            }
        }

        CloseMasks(list, 0);
        m_maskShapes.Clear();
    }

    /// <summary>Canvas units of the renderer per canvas unit of the item's root canvas.</summary>
    private static Vector2 ScreenScale(UiDrawItem item) =>
        item.ScaleFactor * new Vector2(CanvasSpace.Width / UiScreen.Width, CanvasSpace.Height / UiScreen.Height);

    /// <summary>Pops the masks the item is not under and pushes the ones it is newly under.</summary>
    private void SyncMasks(DrawList list, List<UiGraphic> masks, int order)
    {
        // A new sorting layer may be drawn far from the last one: its masks start again inside it.
        if (m_open.Count > 0 && order != m_openOrder)
        {
            CloseMasks(list, 0);
        }

        var common = 0;
        while (common < m_open.Count && common < masks.Count && ReferenceEquals(m_open[common], masks[common]))
        {
            common++;
        }

        CloseMasks(list, common);
        m_openOrder = order;
        for (var i = common; i < masks.Count; i++)
        {
            list.Canvas.Add(new MaskItem { Shape = MaskShape(masks[i], order), SortOrder = order });
            m_open.Add(masks[i]);
        }
    }

    private void CloseMasks(DrawList list, int keep)
    {
        while (m_open.Count > keep)
        {
            m_open.RemoveAt(m_open.Count - 1);
            list.Canvas.Add(new MaskItem { IsPush = false, SortOrder = m_openOrder });
        }
    }

    /// <summary>The mask graphic's geometry in white; a mask that drew nothing this frame lets nothing through.</summary>
    private GeometryItem MaskShape(UiGraphic mask, int order)
    {
        if (!m_maskShapes.TryGetValue(mask, out var item))
        {
            return new GeometryItem { Vertices = [], Indices = [], SortOrder = order };
        }

        Build(item, 0, item.Indices.Count, ScreenScale(item), world: false, white: true);
        return new GeometryItem
        {
            Vertices = [.. m_vertices],
            Indices = [.. m_indices],
            Texture = item.Segments.Count > 0 ? item.Segments[0].Texture : item.Texture,
            SortOrder = order,
        };
    }

    private void AddGraphic(DrawList list, UiDrawItem item, int order, bool world)
    {
        var scale = world ? Vector2.One : ScreenScale(item);
        var material = item.Material;
        var grey = material.Shader == UiShader.Greyscale && material.Intensity > 0f;
        ShineBand? shine = item.Shine is { } s ? new ShineBand(s.Progress, s.Width, s.AngleDegrees, s.Color, Bounds(item, scale)) : null;
        var runs = item.Segments;
        var runCount = Math.Max(1, runs.Count);
        for (var r = 0; r < runCount; r++)
        {
            var first = runs.Count > 0 ? runs[r].FirstIndex : 0;
            var end = r + 1 < runs.Count ? runs[r + 1].FirstIndex : item.Indices.Count;
            Build(item, first, end, scale, world, white: false);
            if (m_indices.Count == 0)
            {
                continue;
            }

            list.Canvas.Add(new GeometryItem
            {
                Vertices = [.. m_vertices],
                Indices = [.. m_indices],
                Texture = runs.Count > 0 ? runs[r].Texture : item.Texture,
                RenderTexture = runs.Count > 0 ? null : item.RenderTexture,
                World = world ? item.CanvasToWorld : null,
                Greyscale = grey,
                GreyscaleIntensity = grey ? Math.Clamp(material.Intensity, 0f, 1f) : 1f,
                Shine = shine,
                SortOrder = order,
            });
        }
    }

    private static Rect Bounds(UiDrawItem item, Vector2 scale)
    {
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var v in item.Vertices)
        {
            var p = new Vector2(v.Position.X, v.Position.Y) * scale;
            min = Vector2.Min(min, p);
            max = Vector2.Max(max, p);
        }

        return item.Vertices.Count == 0 ? default : Rect.MinMax(min.X, min.Y, max.X, max.Y);
    }

    /// <summary>Fills the scratch lists with the triangles of indices [first, end), cut to the item's clip rect.</summary>
    private void Build(UiDrawItem item, int first, int end, Vector2 scale, bool world, bool white)
    {
        m_vertices.Clear();
        m_indices.Clear();
        var source = item.Vertices;
        if (m_map.Length < source.Count)
        {
            m_map = new int[Math.Max(source.Count, m_map.Length * 2)];
        }

        Array.Fill(m_map, -1, 0, source.Count);
        var clip = item.ClipRect;
        var indices = item.Indices;
        for (var t = first; t + 2 < end; t += 3)
        {
            var (a, b, c) = (indices[t], indices[t + 1], indices[t + 2]);
            var pa = source[a].Position;
            var pb = source[b].Position;
            var pc = source[c].Position;
            if (clip is not { } r || Inside(r, pa, pb, pc))
            {
                m_indices.Add(Mapped(source, a, scale, world, white));
                m_indices.Add(Mapped(source, b, scale, world, white));
                m_indices.Add(Mapped(source, c, scale, world, white));
            }
            else if (!Outside(r, pa, pb, pc))
            {
                ClipTriangle(r, source[a], source[b], source[c], scale, world, white);
            }
        }
    }

    private int Mapped(List<UiVertex> source, int index, Vector2 scale, bool world, bool white)
    {
        if (m_map[index] < 0)
        {
            var v = source[index];
            m_map[index] = m_vertices.Count;
            m_vertices.Add(Output(v.Position, v.Uv, v.Color, scale, world, white));
        }

        return m_map[index];
    }

    private static CanvasVertex Output(Vector3 p, Vector2 uv, Color color, Vector2 scale, bool world, bool white)
    {
        // An overlay drops depth: a turn about y draws as a squash, and nothing leaves the canvas pass's depth range.
        var position = world ? p : new Vector3(p.X * scale.X, p.Y * scale.Y, 0f);
        return new CanvasVertex(position, uv, white ? Color32.White : (Color32)color);
    }

    private static bool Inside(Rect r, Vector3 a, Vector3 b, Vector3 c) =>
        In(r, a) && In(r, b) && In(r, c);

    private static bool In(Rect r, Vector3 p) => p.X >= r.XMin && p.X <= r.XMax && p.Y >= r.YMin && p.Y <= r.YMax;

    private static bool Outside(Rect r, Vector3 a, Vector3 b, Vector3 c) =>
        (a.X < r.XMin && b.X < r.XMin && c.X < r.XMin) || (a.X > r.XMax && b.X > r.XMax && c.X > r.XMax)
        || (a.Y < r.YMin && b.Y < r.YMin && c.Y < r.YMin) || (a.Y > r.YMax && b.Y > r.YMax && c.Y > r.YMax);

    /// <summary>Cuts a triangle to the rect edge by edge, carrying texture points and colours along, and fans the rest.</summary>
    private void ClipTriangle(Rect r, UiVertex a, UiVertex b, UiVertex c, Vector2 scale, bool world, bool white)
    {
        m_polygon.Clear();
        m_polygon.Add(new Corner(a.Position, a.Uv, a.Color));
        m_polygon.Add(new Corner(b.Position, b.Uv, b.Color));
        m_polygon.Add(new Corner(c.Position, c.Uv, c.Color));
        ClipEdge(p => p.X - r.XMin);
        ClipEdge(p => r.XMax - p.X);
        ClipEdge(p => p.Y - r.YMin);
        ClipEdge(p => r.YMax - p.Y);
        if (m_polygon.Count < 3)
        {
            return;
        }

        var start = m_vertices.Count;
        foreach (var k in m_polygon)
        {
            m_vertices.Add(Output(k.Position, k.Uv, k.Color, scale, world, white));
        }

        for (var i = 1; i + 1 < m_polygon.Count; i++)
        {
            m_indices.Add(start);
            m_indices.Add(start + i);
            m_indices.Add(start + i + 1);
        }
    }

    /// <summary>Keeps the part of the polygon where <paramref name="inside"/> is at least 0.</summary>
    private void ClipEdge(Func<Vector3, float> inside)
    {
        m_scratch.Clear();
        for (var i = 0; i < m_polygon.Count; i++)
        {
            var from = m_polygon[i];
            var to = m_polygon[(i + 1) % m_polygon.Count];
            var df = inside(from.Position);
            var dt = inside(to.Position);
            if (df >= 0f)
            {
                m_scratch.Add(from);
            }

            if ((df >= 0f) != (dt >= 0f))
            {
                m_scratch.Add(Corner.Lerp(from, to, df / (df - dt)));
            }
        }

        m_polygon.Clear();
        m_polygon.AddRange(m_scratch);
    }

    private readonly record struct Corner(Vector3 Position, Vector2 Uv, Color Color)
    {
        public static Corner Lerp(Corner a, Corner b, float t) =>
            new(Vector3.Lerp(a.Position, b.Position, t), Vector2.Lerp(a.Uv, b.Uv, t), Color.Lerp(a.Color, b.Color, t));
    }
}
