/*
 * Turns one DrawList at a time into pixels of an off-screen frame image. Render drives it: it
 * sizes the frame and the shadow map, sends each view through DrawView3D, then reopens the frame
 * for what lies over the meshes. The shadow pass and the visible pass both end in DrawInstanced,
 * which takes GPU meshes from a cache that outlives the frame. Blend mode, depth test, matrices
 * and bound textures are global GL state, so each step sets what it needs and the order of steps
 * matters. A GL context must exist from construction until Dispose.
 */
using System.Numerics;
using Puddle.Rendering;
using Raylib_cs;
using RlMaterial = Raylib_cs.Material;

namespace Puddle.Desktop.Drawing;

/// <summary>
/// Draws a <see cref="DrawList"/> with OpenGL into a frame image the size of the canvas on screen: each view's
/// shadow map and lit, instanced meshes, world particles and debug lines, then the canvas pass.
/// </summary>
internal sealed class FrameRenderer : IDisposable
{
    /// <summary>
    /// Texture slot that holds the shadow map during the mesh draws. It differs from the canvas
    /// pass's mask slot, so neither binding displaces the other.
    /// </summary>
    private const int ShadowSlot = 10;

    private static readonly HashSet<string> EngineUniforms =
    [
        "mvp", "lightVP", "baseColor", "sunDir", "sunColor", "skyColor", "groundColor", "shadowStrength", "viewPos",
        "shadowMap", "shadowNormalOffset", "shadowDepthBias", "shadowSpread", "receiveShadows", "effects",
        "frameSize", "colDiffuse", "greyscale",
    ];

    private readonly ShaderProgram m_lit;
    private readonly ShaderProgram m_ground;
    private readonly ShaderProgram m_unlit;
    private readonly ShaderProgram m_depth;
    private readonly RlMaterial m_litMaterial;
    private readonly RlMaterial m_groundMaterial;
    private readonly RlMaterial m_unlitMaterial;
    private readonly RlMaterial m_depthMaterial;
    private readonly MeshCache m_meshes = new();
    private readonly ShadowMap m_shadow = new();
    private readonly RenderTargets m_targets = new();
    private readonly TextureCache m_textures = new();
    private readonly CanvasPass m_canvas;
    /// <summary>
    /// Casters of the view being drawn, refilled by DrawView3D for each view.
    /// </summary>
    private readonly List<MeshBatch> m_casters = [];
    /// <summary>
    /// Scratch space for every instanced draw. It grows but never shrinks, so only the first Count
    /// entries belong to the current batch.
    /// </summary>
    private Matrix4x4[] m_instanceBuffer = new Matrix4x4[256];
    private RenderTexture2D m_frame;
    /// <summary>
    /// Zero means no frame image has been loaded yet; EnsureFrame and Dispose test this before
    /// unloading.
    /// </summary>
    private int m_frameWidth;
    private int m_frameHeight;

    public FrameRenderer()
    {
        m_lit = new ShaderProgram(ShaderSources.LitVertex, ShaderSources.LitFragment, EngineUniforms);
        m_ground = new ShaderProgram(ShaderSources.LitVertex, ShaderSources.GroundFragment, EngineUniforms);
        m_unlit = new ShaderProgram(ShaderSources.UnlitVertex, ShaderSources.UnlitFragment, EngineUniforms);
        m_depth = new ShaderProgram(ShaderSources.DepthVertex, ShaderSources.DepthFragment, EngineUniforms);
        m_litMaterial = MaterialFor(m_lit);
        m_groundMaterial = MaterialFor(m_ground);
        m_unlitMaterial = MaterialFor(m_unlit);
        m_depthMaterial = MaterialFor(m_depth);
        // The canvas pass shares these caches, so a canvas item can show a render texture that a
        // view drew earlier in the same frame.
        m_canvas = new CanvasPass(m_targets, m_textures);
    }

    /// <summary>The last drawn frame (bottom-up rows, as GL keeps them).</summary>
    public RenderTexture2D Frame => m_frame;

    public int FrameWidth => m_frameWidth;

    public int FrameHeight => m_frameHeight;

    /// <summary>The GPU image a render texture was drawn into, when it has one.</summary>
    public bool TryGetTarget(Rendering.RenderTexture texture, out RenderTexture2D target) => m_targets.TryGet(texture, out target);

    /// <summary>Draw calls of the last frame, for the bench.</summary>
    public int DrawCalls { get; private set; }

    /// <summary>Draws <paramref name="list"/> into a frame of <paramref name="width"/> x <paramref name="height"/> pixels.</summary>
    public void Render(DrawList list, int width, int height)
    {
        EnsureFrame(width, height);
        DrawCalls = 0;
        m_shadow.EnsureSize(list.Quality.ShadowMapSize);
        var canvasCleared = false;
        // Ends up as the last view without a target of its own. Its camera serves the particles,
        // debug lines and world canvases.
        DrawView? mainView = null;
        foreach (var view in list.Views)
        {
            var target = view.Target is { } t ? m_targets.Get(t) : m_frame;
            var (w, h) = view.Target is { } tt ? (tt.Width, tt.Height) : (width, height);
            // The frame image still holds the previous frame, so the first on-screen view clears
            // it even when its Clear flag is off. With two such views, both with Clear off, the
            // first clears and the second draws over it.
            DrawView3D(list, view, target, w, h, clearAnyway: view.Target is null && !canvasCleared);
            if (view.Target is null)
            {
                canvasCleared = true;
                mainView = view;
            }
        }

        // Meshes are finished but their depth is still in the frame, so particles and debug lines
        // can be tested against it.
        Raylib.BeginTextureMode(m_frame);
        if (!canvasCleared)
        {
            Raylib.ClearBackground(new Color(0, 0, 0, 255));
        }

        FrameBlend.Over();
        if (mainView is not null)
        {
            // BeginTextureMode loads matrices of its own, so the main view's must be set again.
            SetCamera(mainView.View, mainView.Projection);
            Rlgl.EnableDepthTest();
            ParticlePainter.DrawWorld(list.WorldParticles, mainView, m_canvas.ParticleImage);
            if (list.DebugVisible)
            {
                DrawDebugLines(list.DebugLines);
            }

            // Relies on the camera set above, so it must come before Draw, which installs the flat
            // canvas projection.
            m_canvas.DrawWorldItems(list.Canvas);
        }

        m_canvas.Draw(list.Canvas, m_frame, width, height);
        Raylib.EndTextureMode();

        // The library's own blend again, for what draws into the window.
        Rlgl.SetBlendMode(BlendMode.Alpha);
        // Upkeep waits until nothing more is drawn from the caches this frame, since EndFrame may
        // unload meshes.
        m_meshes.EndFrame();
        m_targets.Sweep();
        m_textures.Sweep();
    }

    public void Dispose()
    {
        m_canvas.Dispose();
        m_meshes.Dispose();
        m_shadow.Dispose();
        m_targets.Dispose();
        m_textures.Dispose();
        if (m_frameWidth > 0)
        {
            Raylib.UnloadRenderTexture(m_frame);
        }

        m_lit.Dispose();
        m_ground.Dispose();
        m_unlit.Dispose();
        m_depth.Dispose();
    }

    private static unsafe RlMaterial MaterialFor(ShaderProgram program)
    {
        var m = Raylib.LoadMaterialDefault();
        m.Shader = program.Shader;
        return m;
    }

    /// <summary>
    /// Flushes first, because batched vertices are drawn with whatever matrices are current at the
    /// flush. The transpose moves the translation from the fourth row, where System.Numerics keeps
    /// it, to the fourth column, where raylib reads it.
    /// </summary>
    private static void SetCamera(Matrix4x4 view, Matrix4x4 projection)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.SetMatrixModelView(Matrix4x4.Transpose(view));
        Rlgl.SetMatrixProjection(Matrix4x4.Transpose(projection));
    }

    /// <summary>
    /// Clamps before the cast so that bright values don't wrap, then truncates: 1.2 gives 255 and
    /// 0.5 gives 127.
    /// </summary>
    private static Color ToColor(Maths.Color c) =>
        new((byte)(Math.Clamp(c.R, 0, 1) * 255), (byte)(Math.Clamp(c.G, 0, 1) * 255), (byte)(Math.Clamp(c.B, 0, 1) * 255), (byte)(Math.Clamp(c.A, 0, 1) * 255));

    /// <summary>
    /// Draws depth-tested lines first, then the ones that show through everything. The depth test
    /// applies when the batch is flushed, not when a line is queued, so each switch needs a flush
    /// before it.
    /// </summary>
    private static void DrawDebugLines(List<DebugLine> lines)
    {
        foreach (var depthTest in new[] { true, false })
        {
            Rlgl.DrawRenderBatchActive();
            if (depthTest)
            {
                Rlgl.EnableDepthTest();
            }
            else
            {
                Rlgl.DisableDepthTest();
            }

            foreach (var l in lines)
            {
                if (l.DepthTest == depthTest)
                {
                    Raylib.DrawLine3D(l.From, l.To, ToColor(l.Color));
                }
            }
        }

        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableDepthTest();
    }

    /// <summary>
    /// Reallocates only when the size changes. The old image is unloaded then, so a copy of Frame
    /// taken earlier must not be used after a resize.
    /// </summary>
    private void EnsureFrame(int width, int height)
    {
        if (width == m_frameWidth && height == m_frameHeight)
        {
            return;
        }

        if (m_frameWidth > 0)
        {
            Raylib.UnloadRenderTexture(m_frame);
        }

        m_frame = Raylib.LoadRenderTexture(width, height);
        Raylib.SetTextureFilter(m_frame.Texture, TextureFilter.Bilinear);
        m_frameWidth = width;
        m_frameHeight = height;
    }

    private void DrawView3D(DrawList list, DrawView view, RenderTexture2D target, int width, int height, bool clearAnyway)
    {
        m_casters.Clear();
        foreach (var b in view.Batches)
        {
            if (b.CastShadows && !b.Material.Transparent && b.Material.Shader != ShaderKind.Unlit)
            {
                m_casters.Add(b);
            }
        }

        // Comes before the uniforms are set, because SetFrameUniforms reads the light matrix,
        // texel size and bias from this shared shadow map.
        m_shadow.Render(view, m_casters, b => DrawInstanced(b, m_depthMaterial));

        Raylib.BeginTextureMode(target);
        if (view.Clear || clearAnyway)
        {
            // Clears depth as well as colour. A view that skips this is tested against the depth
            // left by the view before it.
            Raylib.ClearBackground(ToColor(view.ClearColor));
        }

        FrameBlend.Over();
        Rlgl.EnableDepthTest();
        Rlgl.EnableBackfaceCulling();
        SetCamera(view.View, view.Projection);
        foreach (var program in new[] { m_lit, m_ground })
        {
            SetFrameUniforms(program, list.Quality, view, width, height);
        }

        foreach (var batch in view.Batches)
        {
            var (program, material) = batch.Material.Shader switch
            {
                ShaderKind.Ground => (m_ground, m_groundMaterial),
                ShaderKind.Unlit => (m_unlit, m_unlitMaterial),
                _ => (m_lit, m_litMaterial),
            };
            program.Set("baseColor", (Vector4)(batch.Material.Color * batch.Tint));
            program.Set("receiveShadows", batch.Material.ReceivesShadows ? 1f : 0f);
            program.ApplyProperties(batch);
            // Transparent surfaces are tested against depth but don't write it, so they can't hide
            // what is drawn later behind them. Batches are drawn in list order with no sorting
            // here. The mask must be turned on again, as later opaque draws and depth clears both
            // obey it.
            if (batch.Material.Transparent)
            {
                Rlgl.DisableDepthMask();
            }

            DrawInstanced(batch, material);
            if (batch.Material.Transparent)
            {
                Rlgl.EnableDepthMask();
            }
        }

        Raylib.EndTextureMode();
    }

    private void SetFrameUniforms(ShaderProgram p, QualitySettings quality, DrawView view, int width, int height)
    {
        var l = view.Lighting;
        p.SetMatrix("lightVP", m_shadow.LightViewProjection);
        p.Set("sunDir", l.SunDirection);
        p.Set("sunColor", new Vector3(l.SunColor.R, l.SunColor.G, l.SunColor.B) * l.SunIntensity);
        p.Set("skyColor", new Vector3(l.SkyColor.R, l.SkyColor.G, l.SkyColor.B));
        p.Set("groundColor", new Vector3(l.GroundColor.R, l.GroundColor.G, l.GroundColor.B));
        p.Set("shadowStrength", l.ShadowStrength);
        p.Set("viewPos", view.Position);
        // One and a half shadow texels in world units: a texel of 0.02 gives an offset of 0.03.
        p.Set("shadowNormalOffset", m_shadow.TexelWorldSize * 1.5f);
        p.Set("shadowDepthBias", m_shadow.DepthBias);
        p.Set("shadowSpread", quality.ShadowSpread);
        p.Set("effects", quality.Effects ? 1f : 0f);
        p.Set("frameSize", new Vector2(width, height));
        // The sampler uniform takes the slot number, not the texture id. Slot 0 is made active
        // again because later texture binds go to the active slot.
        Rlgl.ActiveTextureSlot(ShadowSlot);
        Rlgl.EnableTexture(m_shadow.DepthTexture);
        Rlgl.ActiveTextureSlot(0);
        p.Set("shadowMap", ShadowSlot);
    }

    private void DrawInstanced(MeshBatch batch, RlMaterial material)
    {
        var count = batch.Count;
        // Doubles, or jumps straight to the count if that is larger: from 256, a batch of 300
        // gives 512 and one of 2000 gives 2000.
        if (m_instanceBuffer.Length < count)
        {
            m_instanceBuffer = new Matrix4x4[Math.Max(count, m_instanceBuffer.Length * 2)];
        }

        for (var i = 0; i < count; i++)
        {
            m_instanceBuffer[i] = Matrix4x4.Transpose(batch.Transforms[i]);
        }

        Raylib.DrawMeshInstanced(m_meshes.Get(batch.Mesh), material, m_instanceBuffer, count);
        // Counts instanced mesh draws only, so a batch drawn into the shadow map and then into the
        // view adds two, while particles, lines and canvas geometry add none.
        DrawCalls++;
    }
}
