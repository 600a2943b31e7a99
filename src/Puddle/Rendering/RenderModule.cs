using System.Numerics;
using Puddle.Logging;
using Puddle.Maths;
using Puddle.Scenes;
using Puddle.Timing;

namespace Puddle.Rendering;

/// <summary>
/// The engine's drawing system. Renderers, cameras and lights register while enabled; submissions (canvas items,
/// particles, debug lines) collect during the frame; at the frame's end, after every move and destroy, it builds the
/// <see cref="DrawList"/> that the host draws, the UI's graphics joining its canvas pass.
/// </summary>
public sealed class RenderModule : EngineModule
{
    private readonly List<MeshRenderer> m_renderers = [];
    private readonly List<Camera> m_cameras = [];
    private readonly List<DirectionalLight> m_lights = [];
    private readonly List<Billboard> m_billboards = [];
    private readonly List<(DebugLine Line, double Until, bool OneFrame)> m_debug = [];
    private readonly List<CaptureRequest> m_captures = [];
    private readonly List<CameraCaptureRequest> m_cameraCaptures = [];
    private readonly List<CameraCaptureRequest> m_drawnCameraCaptures = [];
    private readonly Dictionary<BatchKey, MeshBatch> m_batchIndex = [];
    private readonly EmitterGathering m_emitters = new();
    private readonly UiGathering m_ui = new();
    private DrawList m_building = new();
    private DrawList m_completed = new();
    private QualitySettings m_quality = QualitySettings.High;

    /// <summary>The drawing module of the running engine, added on first use.</summary>
    public static RenderModule Current
        => Engine.Current.GetOrAddModule<RenderModule>();

    /// <summary>Last of the frame-end work, so it sees every move and destroy of the frame.</summary>
    public override int Order => 10_000;

    public QualityLevel Quality
    {
        get => m_quality.Level;
        set => m_quality = QualitySettings.For(value);
    }

    public QualitySettings QualitySettings => m_quality;

    /// <summary>The developer toggle that shows debug lines and gizmos.</summary>
    public bool ShowDebug { get; set; }

    /// <summary>Ambient light and the sun's defaults when no <see cref="DirectionalLight"/> is enabled.</summary>
    public LightingState Lighting { get; set; } = LightingState.Default;

    /// <summary>The list built at the end of the last frame.</summary>
    public DrawList Completed => m_completed;

    /// <summary>Takes captures after the list is drawn; null headless, where captures fail at once.</summary>
    public ICaptureDevice? CaptureDevice { get; set; }

    public IReadOnlyList<Camera> Cameras => m_cameras;

    public IReadOnlyList<MeshRenderer> Renderers => m_renderers;

    public Camera? MainCamera
    {
        get
        {
            Camera? fallback = null;
            foreach (var c in m_cameras)
            {
                if (c.Tag == Camera.MainTag)
                {
                    return c;
                }

                if (fallback is null && c.targetTexture is null)
                {
                    fallback = c;
                }
            }

            return fallback;
        }
    }

    /// <summary>Adds an item to this frame's canvas pass.</summary>
    public void Submit(CanvasItem item) => m_building.Canvas.Add(item);

    /// <summary>Draws these particles this frame (world particles, or canvas ones at their place in the canvas order).</summary>
    public void Submit(ParticleBatch particles)
    {
        if (particles.InCanvas)
        {
            m_building.Canvas.Add(new ParticleItem { Batch = particles });
        }
        else
        {
            m_building.WorldParticles.Add(particles);
        }
    }

    /// <summary>Adds a debug line shown for <paramref name="seconds"/> of real time (0: this frame only).</summary>
    public void AddDebugLine(DebugLine line, float seconds) =>
        m_debug.Add((line, GameTime.RealtimeSinceStartup + Math.Max(0, seconds), seconds <= 0));

    public void RequestCapture(CaptureRequest request) => m_captures.Add(request);

    /// <summary>Draws the request's camera into an image of its own with the frame's views at this frame's end.</summary>
    public void RequestCapture(CameraCaptureRequest request) => m_cameraCaptures.Add(request);

    public override void OnFrameBegin() => m_building.Reset();

    public override void OnFrameEnd()
    {
        foreach (var b in m_billboards.ToArray())
        {
            b.FaceCamera();
        }

        var list = m_building;
        list.Frame = GameTime.FrameCount;
        list.Quality = m_quality;
        list.DebugVisible = ShowDebug;
        BuildViews(list);

        // The UI after what code submitted this frame, and UI particles after the UI of their sorting order.
        m_ui.Gather(list);
        m_emitters.Gather(list);
        CollectDebugLines(list);
        (m_completed, m_building) = (list, m_completed);
        m_building.Reset();
        RunCaptures();
    }

    public override void OnShutdown()
    {
        foreach (var request in m_captures)
        {
            request.Fail("the engine shut down");
        }

        foreach (var request in m_cameraCaptures.Concat(m_drawnCameraCaptures).ToArray())
        {
            request.Fail("the engine shut down");
        }

        m_captures.Clear();
        m_cameraCaptures.Clear();
        m_drawnCameraCaptures.Clear();
    }

    internal void Register(MeshRenderer r) => Add(m_renderers, r, r.RegistryIndex, i => r.RegistryIndex = i);

    internal void Unregister(MeshRenderer r) => Remove(m_renderers, r.RegistryIndex, i => r.RegistryIndex = i, (x, i) => x.RegistryIndex = i);

    internal void Register(Camera c) => AddOnce(m_cameras, c);

    internal void Unregister(Camera c) => m_cameras.Remove(c);

    internal void Register(DirectionalLight l) => AddOnce(m_lights, l);

    internal void Unregister(DirectionalLight l) => m_lights.Remove(l);

    internal void Register(Billboard b) => AddOnce(m_billboards, b);

    internal void Unregister(Billboard b) => m_billboards.Remove(b);

    private static void AddOnce<T>(List<T> list, T item)
    {
        if (!list.Contains(item))
        {
            list.Add(item);
        }
    }

    private static void Add<T>(List<T> list, T item, int index, Action<int> setIndex)
    {
        if (index >= 0)
        {
            return;
        }

        setIndex(list.Count);
        list.Add(item);
    }

    private static void Remove<T>(List<T> list, int index, Action<int> setIndex, Action<T, int> moveIndex)
    {
        if (index < 0 || index >= list.Count)
        {
            return;
        }

        // Swap with the last so removal costs the same however many renderers there are.
        var last = list.Count - 1;
        if (index != last)
        {
            list[index] = list[last];
            moveIndex(list[index], index);
        }

        list.RemoveAt(last);
        setIndex(-1);
    }

    private LightingState CurrentLighting()
    {
        foreach (var l in m_lights)
        {
            return Lighting with
            {
                SunDirection = l.Transform.Forward,
                SunColor = l.color,
                SunIntensity = l.intensity,
                ShadowStrength = l.shadowStrength,
            };
        }

        return Lighting;
    }

    private void BuildViews(DrawList list)
    {
        var lighting = CurrentLighting();

        // Render-texture cameras first, so the canvas views can show what they drew this frame.
        var cameras = m_cameras
            .OrderBy(c => c.targetTexture is null ? 1 : 0)
            .ThenBy(c => c.depth)
            .ToArray();
        foreach (var camera in cameras)
        {
            list.Views.Add(BuildView(camera, lighting));
        }

        // Captured cameras draw into images of their own, ahead of every view; a camera need not be enabled for it.
        var at = 0;
        foreach (var request in m_cameraCaptures)
        {
            if (!request.Camera.IsAlive())
            {
                request.Fail("the camera was destroyed");
                continue;
            }

            request.Target = new RenderTexture(request.Width, request.Height, "Capture of " + request.Camera.Name);
            list.Views.Insert(at++, BuildView(request.Camera, lighting, request.Target));
            m_drawnCameraCaptures.Add(request);
        }

        m_cameraCaptures.Clear();
    }

    /// <summary>Culls every renderer against the camera and groups the survivors into instanced batches.</summary>
    internal DrawView BuildView(Camera camera, LightingState lighting, RenderTexture? target = null)
    {
        var t = camera.Transform;
        target ??= camera.targetTexture;
        var view = new DrawView
        {
            CameraName = camera.Name,
            View = camera.ViewMatrix,
            Projection = target is null ? camera.ProjectionMatrix : camera.ProjectionFor(target.Width / (float)target.Height),
            Position = t.Position,
            Forward = t.Forward,
            Orthographic = camera.projection == CameraProjection.Orthographic,
            NearClip = camera.nearClip,
            FarClip = camera.farClip,
            Clear = camera.clear,
            ClearColor = camera.clearColor,
            Target = target,
            Lighting = lighting,
        };
        var frustum = new Frustum(view.ViewProjection);
        m_batchIndex.Clear();
        var bounds = RenderBounds.Empty;
        var visible = new List<(MeshRenderer Renderer, Matrix4x4 World, float Distance)>(m_renderers.Count);
        foreach (var r in m_renderers)
        {
            if (r.mesh is not { } mesh || r.material is null || (camera.cullingMask & (1 << (r.SceneObject.Layer & 31))) == 0)
            {
                continue;
            }

            var world = r.Transform.LocalToWorld;
            var box = mesh.Bounds.Transform(world);
            if (!frustum.Intersects(box))
            {
                view.CulledCount++;
                continue;
            }

            visible.Add((r, world, Vector3.DistanceSquared(box.Center, view.Position)));
            bounds = bounds.Encapsulate(box);
        }

        var budget = m_quality.MaxInstances;
        if (visible.Count > budget)
        {
            visible.Sort(static (a, b) => a.Distance.CompareTo(b.Distance));
            view.OverBudgetCount = visible.Count - budget;
            visible.RemoveRange(budget, visible.Count - budget);
        }

        foreach (var (r, world, _) in visible)
        {
            var props = r.PropertiesOrNull;
            var key = new BatchKey(r.mesh!, r.material!, r.tint, r.castShadows, props);
            if (!m_batchIndex.TryGetValue(key, out var batch))
            {
                batch = new MeshBatch(r.mesh!, r.material!, r.tint, props, r.castShadows);
                m_batchIndex[key] = batch;
                view.Batches.Add(batch);
            }

            batch.Transforms.Add(world);
            batch.Bounds = batch.Bounds.Encapsulate(r.mesh!.Bounds.Transform(world));
        }

        var eye = view.Position;
        view.Batches.Sort((a, b) => a.Material.Transparent != b.Material.Transparent
            ? a.Material.Transparent.CompareTo(b.Material.Transparent)
            : a.Material.Transparent ? Vector3.DistanceSquared(b.Bounds.Center, eye).CompareTo(Vector3.DistanceSquared(a.Bounds.Center, eye)) : 0);
        view.InstanceCount = visible.Count;
        view.Bounds = bounds;
        return view;
    }

    private void CollectDebugLines(DrawList list)
    {
        var now = GameTime.RealtimeSinceStartup;
        foreach (var (line, _, _) in m_debug)
        {
            list.DebugLines.Add(line);
        }

        m_debug.RemoveAll(d => d.OneFrame || d.Until <= now);
    }

    private void RunCaptures()
    {
        var drawn = m_drawnCameraCaptures.ToArray();
        m_drawnCameraCaptures.Clear();
        foreach (var request in drawn)
        {
            if (CaptureDevice is null)
            {
                request.Fail("there is no renderer to capture from");
                continue;
            }

            CaptureDevice.CaptureCamera(m_completed, request);
        }

        if (m_captures.Count == 0)
        {
            return;
        }

        var pending = m_captures.ToArray();
        m_captures.Clear();
        foreach (var request in pending)
        {
            if (CaptureDevice is null)
            {
                request.Fail("there is no renderer to capture from");
                continue;
            }

            CaptureDevice.Capture(m_completed, request);
        }
    }

    private readonly record struct BatchKey(Mesh Mesh, Material Material, Color Tint, bool Shadows, MaterialProperties? Props)
    {
        public bool Equals(BatchKey other) =>
            ReferenceEquals(Mesh, other.Mesh) && ReferenceEquals(Material, other.Material) && Tint == other.Tint
            && Shadows == other.Shadows && (ReferenceEquals(Props, other.Props) || (Props?.ContentEquals(other.Props) ?? other.Props!.ContentEquals(null)));

        public override int GetHashCode() =>
            HashCode.Combine(Mesh.InstanceId, Material.InstanceId, Tint, Shadows, Props?.ContentHash() ?? 0);
    }
}
