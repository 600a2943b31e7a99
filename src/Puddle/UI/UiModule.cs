using System.Numerics;
using Puddle.Maths;
using Puddle.UI.Controls;
using Puddle.UI.Events;
using Puddle.UI.Graphics;
using Puddle.UI.Layout;

namespace Puddle.UI;

/// <summary>
/// The UI's engine module: it reads pointers and dispatches their events at the start of each frame, runs tint
/// fades, and after the late-frame handlers rebuilds layouts, settles scroll views and builds the draw list.
/// It installs itself into the running engine the first time the UI needs it.
/// </summary>
public sealed class UiModule : EngineModule
{
    private static UiModule? s_current;

    private readonly Engine m_engine;
    private readonly List<UiCanvas> m_canvases = [];
    private readonly List<IUiLateStep> m_lateSteps = [];
    private readonly List<UiGraphic> m_fades = [];
    private readonly HashSet<UiRect> m_dirtyLayouts = [];
    private readonly List<UiRect> m_rebuildScratch = [];
    private readonly UiWalker m_walker = new();
    private readonly List<UiDrawItem> m_drawItems = [];
    private readonly List<UiDrawItem> m_itemPool = [];

    private UiModule(Engine engine)
    {
        m_engine = engine;
        Pointers = new PointerDispatcher(this);
    }

    /// <summary>The running engine's UI module, added to it on first use.</summary>
    public static UiModule Current
    {
        get
        {
            var engine = Engine.Current;
            if (s_current is not null && ReferenceEquals(s_current.m_engine, engine))
            {
                return s_current;
            }

            s_current = engine.GetModule<UiModule>() ?? new UiModule(engine);
            if (engine.GetModule<UiModule>() is null)
            {
                engine.AddModule(s_current);
            }

            return s_current;
        }
    }

    /// <summary>Before other modules: input is read before anything acts on it.</summary>
    public override int Order => -100;

    /// <summary>Where pointer positions and presses come from; nothing is dispatched without one.</summary>
    public IPointerSource? PointerSource { get; set; }

    /// <summary>Where typed text and editing keys come from, for the focused text field.</summary>
    public ITextInputSource? TextSource { get; set; }

    public PointerDispatcher Pointers { get; }

    /// <summary>Every root and nested canvas enabled now, in the order they were enabled.</summary>
    public IReadOnlyList<UiCanvas> Canvases => m_canvases;

    /// <summary>The graphics to draw this frame, in order (later on top), rebuilt after every late frame.</summary>
    public IReadOnlyList<UiDrawItem> DrawList => m_drawItems;

    internal bool IsRebuildingLayout { get; private set; }

    /// <summary>Every graphic under a screen point that takes pointers, topmost first.</summary>
    public void Raycast(Vector2 screen, List<UiHit> results)
    {
        results.Clear();
        FlushLayouts();
        m_walker.Walk(m_canvases);
        var entries = m_walker.Entries;
        for (var i = entries.Count - 1; i >= 0; i--)
        {
            var e = entries[i];
            if (e.Tester is null || !e.Blocks || !e.Graphic.CatchesInput)
            {
                continue;
            }

            var camera = e.Root.EventCamera;
            if (e.Root.Mode != CanvasMode.Overlay && camera is null)
            {
                continue;
            }

            var rect = e.Graphic.Rect;
            if (!UiSpace.ScreenPointToWorldPointInRect(rect, screen, camera, out var world))
            {
                continue;
            }

            var local3 = rect.InverseTransformPoint(world);
            if (!e.Graphic.HitTest(new Vector2(local3.X, local3.Y)))
            {
                continue;
            }

            if (e.Tester.IgnoreReversedGraphics && Vector3.Dot(rect.TransformDirection(Vector3.UnitZ), UiSpace.ScreenRay(camera, screen).Direction) < 0f)
            {
                continue;
            }

            if (!InsideClipAndMasks(e, world))
            {
                continue;
            }

            results.Add(new UiHit(e.Graphic, world, screen, camera, e.Root, e.SortingOrder, i));
        }
    }

    /// <summary>The topmost graphic under a screen point that takes pointers, if any.</summary>
    public UiHit? RaycastTop(Vector2 screen)
    {
        var hits = new List<UiHit>();
        Raycast(screen, hits);
        return hits.Count > 0 ? hits[0] : null;
    }

    /// <summary>Lays out every rect whose layout was marked dirty, now.</summary>
    public void FlushLayouts()
    {
        // Layout can dirty further rects (a fitter under a group); a few passes settle any sane tree.
        for (var pass = 0; pass < 4 && m_dirtyLayouts.Count > 0; pass++)
        {
            m_rebuildScratch.Clear();
            foreach (var rect in m_dirtyLayouts)
            {
                if (!rect.IsDestroyed)
                {
                    m_rebuildScratch.Add(rect);
                }
            }

            m_dirtyLayouts.Clear();

            // Outer roots first, so inner ones lay out against their final size.
            m_rebuildScratch.Sort(static (a, b) => Depth(a).CompareTo(Depth(b)));
            foreach (var rect in m_rebuildScratch)
            {
                Rebuild(rect);
            }
        }
    }

    public override void OnFrameBegin()
    {
        FitCanvases();
        FlushLayouts();
        Pointers.Process(PointerSource);
        if (TextSource is { } text)
        {
            UiTextField.Focused?.ReceiveInput(text);
        }
    }

    public override void OnFrame()
    {
        for (var i = m_fades.Count - 1; i >= 0; i--)
        {
            if (!m_fades[i].AdvanceFade())
            {
                m_fades.RemoveAt(i);
            }
        }
    }

    public override void OnLateFrame()
    {
        FlushLayouts();
        foreach (var step in m_lateSteps.ToArray())
        {
            step.LateStep();
        }

        FlushLayouts();
        FitCanvases();
        BuildDrawList();
    }

    public override void OnShutdown()
    {
        if (ReferenceEquals(s_current, this))
        {
            s_current = null;
        }
    }

    internal void Register(UiCanvas canvas)
    {
        if (!m_canvases.Contains(canvas))
        {
            m_canvases.Add(canvas);
        }
    }

    internal void Unregister(UiCanvas canvas) => m_canvases.Remove(canvas);

    internal void AddLateStep(IUiLateStep step)
    {
        if (!m_lateSteps.Contains(step))
        {
            m_lateSteps.Add(step);
        }
    }

    internal void RemoveLateStep(IUiLateStep step) => m_lateSteps.Remove(step);

    internal void AddFade(UiGraphic graphic) => m_fades.Add(graphic);

    internal void MarkLayoutDirty(UiRect root)
    {
        if (!IsRebuildingLayout)
        {
            m_dirtyLayouts.Add(root);
        }
    }

    internal void Rebuild(UiRect root)
    {
        var was = IsRebuildingLayout;
        IsRebuildingLayout = true;
        try
        {
            LayoutRebuilder.Rebuild(root);
        }
        finally
        {
            IsRebuildingLayout = was;
        }
    }

    private static int Depth(Scenes.Transform t)
    {
        var d = 0;
        for (var p = t.Parent; p is not null; p = p.Parent)
        {
            d++;
        }

        return d;
    }

    private void FitCanvases()
    {
        foreach (var canvas in m_canvases.ToArray())
        {
            canvas.Fit(force: false);
        }
    }

    private static bool InsideClipAndMasks(UiWalker.Entry e, Vector3 world)
    {
        if (e.Clip is { } clip)
        {
            var p = Vector3.Transform(world, e.ToCanvas);

            // Inclusive of the far edges: a point on a clip's border is still inside what it shows.
            if (p.X < clip.XMin || p.X > clip.XMax || p.Y < clip.YMin || p.Y > clip.YMax)
            {
                return false;
            }
        }

        for (var m = e.Masks; m is not null; m = m.Outer)
        {
            var local = m.Graphic.Rect.InverseTransformPoint(world);
            if (!m.Graphic.HitTest(new Vector2(local.X, local.Y)))
            {
                return false;
            }
        }

        return true;
    }

    private void BuildDrawList()
    {
        foreach (var item in m_drawItems)
        {
            m_itemPool.Add(item);
        }

        m_drawItems.Clear();
        m_walker.Walk(m_canvases);
        foreach (var e in m_walker.Entries)
        {
            var mesh = e.Graphic.GetMesh();
            if (mesh.Indices.Count == 0)
            {
                continue;
            }

            UiDrawItem item;
            if (m_itemPool.Count > 0)
            {
                item = m_itemPool[^1];
                m_itemPool.RemoveAt(m_itemPool.Count - 1);
            }
            else
            {
                item = new UiDrawItem();
            }

            item.Reset();
            Fill(item, e, mesh);
            m_drawItems.Add(item);
        }
    }

    private static void Fill(UiDrawItem item, UiWalker.Entry e, UiMesh mesh)
    {
        var g = e.Graphic;
        var root = e.Root;
        item.Graphic = g;
        item.Canvas = root;
        item.Mode = root.Mode;
        item.Camera = root.Mode == CanvasMode.Overlay ? null : root.Camera;
        item.ScaleFactor = root.ScaleFactor;
        Matrix4x4.Invert(e.ToCanvas, out var canvasToWorld);
        item.CanvasToWorld = canvasToWorld;
        item.Texture = g.MainTexture;
        item.RenderTexture = g.MainTexture is null ? g.MainRenderTexture : null;
        item.Sprite = g.DrawnSprite;
        item.Material = g.Material;
        item.SortingOrder = e.SortingOrder;
        item.ClipRect = e.Clip;
        item.IsMaskShape = e.IsMaskShape;
        item.Visible = e.Visible;
        item.Shine = g.GetComponent<UiShine>() is { IsActiveAndEnabled: true } shine ? shine.State : null;
        for (var m = e.Masks; m is not null; m = m.Outer)
        {
            item.Masks.Insert(0, m.Graphic);
        }

        var toCanvas = g.Transform.LocalToWorld * e.ToCanvas;
        var tint = g.Tint;
        tint.A *= e.Alpha;
        foreach (var v in mesh.Vertices)
        {
            item.Vertices.Add(new UiVertex(Vector3.Transform(v.Position, toCanvas), v.Uv, v.Color * tint));
        }

        item.Indices.AddRange(mesh.Indices);
        item.Segments.AddRange(mesh.Segments);
    }
}
