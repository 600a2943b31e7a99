/*
 * Compares the engine's renderer with direct library calls that draw the same captured draw list.
 * For each quality level, Run opens a window, lets the engine draw some frames, and builds a
 * RawFrame from the last completed list; Time then measures the two sides in turn. RawFrame
 * uploads meshes, shaders and the sun's matrices once, and its Draw repeats the shadow, scene,
 * particle and window passes, with Batch holding what each instanced draw needs. A RawFrame must
 * be made, used and disposed while the window is open, since its resources belong to that window's
 * graphics context.
 */
using System.Diagnostics;
using System.Numerics;
using Puddle.Desktop.Drawing;
using Puddle.Desktop.Hosting;
using Puddle.Maths;
using Puddle.Rendering;
using Raylib_cs;
using EngineMaterial = Puddle.Rendering.Material;
using EngineMesh = Puddle.Rendering.Mesh;
using RlMesh = Raylib_cs.Mesh;

namespace Gloopvale.Tools.Bench;

/// <summary>
/// Under a virtual display at 540 x 960, per quality level: frames per second of the real renderer on the lit test
/// scene (the whole frame loop), and of bare library calls doing the same passes on the same draw list: the sun's
/// depth into a shadow target at the level's size, the same lit and ground shaders with the same uniforms and
/// instanced draws, the slime's vertices sent again each frame, the particles, and the frame texture drawn into the
/// window. The two sides take turns, three timed runs each; the figures are the medians, the ratios those of each
/// pair of turns: frames per second, and the process's CPU time a frame (steadier on a loaded machine).
/// </summary>
public sealed class RendererFpsBench : IBenchmark
{
    private const int Width = 540;
    private const int Height = 960;
    private const double Seconds = 2;
    private const int Runs = 3;

    public void Run(BenchReport report)
    {
        foreach (var level in new[] { QualityLevel.Low, QualityLevel.Medium, QualityLevel.High })
        {
            // A display and one window for each level: the bare calls draw in the engine's window between its timed
            // runs, so both sides meet the same load on a busy machine (a bare window opened after each engine window
            // made the library fail to reach the display after a few).
            using var display = VirtualDisplay.Open();
            using var run = new WindowRun(LitTestScene.Definition, (Width, Height), hidden: false, realTime: true);
            RenderModule.Current.Quality = level;
            // These frames run after the quality is set, so the list captured next was made at
            // this level and not at the one before.
            run.Advance(30);
            // Declared after the window, so it is disposed before it, while its graphics resources
            // can still be freed.
            using var raw = new RawFrame(RenderModule.Current.Completed);
            // Untimed draws take the one-off costs, such as the uniform lookups in
            // Batch.SetUniforms, out of the first timed run.
            for (var i = 0; i < 10; i++)
            {
                raw.Draw();
            }

            var ours = new Timing[Runs];
            var bare = new Timing[Runs];
            for (var i = 0; i < Runs; i++)
            {
                ours[i] = Time(() => run.Advance(1));
                bare[i] = Time(() =>
                {
                    raw.Draw();
                    return true;
                });
            }

            var name = level.ToString().ToLowerInvariant();
            report.Figure($"renderer_fps_540x960_{name}", Median(ours.Select(t => t.Fps)), "fps");
            report.Figure($"raw_raylib_fps_540x960_{name}", Median(bare.Select(t => t.Fps)), "fps");
            report.Figure($"renderer_to_raw_ratio_{name}", Median(ours.Zip(bare, (o, r) => o.Fps / r.Fps)), "x");
            // This ratio is turned over against the one above, so that higher is better for the
            // engine in both: 4 ms bare against 5 ms for the engine gives 0.8.
            report.Figure($"renderer_to_raw_cpu_ratio_{name}", Median(ours.Zip(bare, (o, r) => r.CpuPerFrame / o.CpuPerFrame)), "x");
        }
    }

    /// <summary>
    /// Takes the middle of the sorted values, index 1 of three. An even count would give the upper
    /// of the two middle values, and an empty sequence throws.
    /// </summary>
    private static double Median(IEnumerable<double> values)
    {
        var sorted = values.Order().ToArray();
        return sorted[sorted.Length / 2];
    }

    /// <summary>Frames per second of <paramref name="frame"/> over a timed run, and the process's CPU time a frame (every thread, the software rasteriser's too).</summary>
    private static Timing Time(Func<bool> frame)
    {
        using var process = Process.GetCurrentProcess();
        var cpu = process.TotalProcessorTime;
        var frames = 0;
        var start = Stopwatch.GetTimestamp();
        // The clock is read before each frame, so the last frame may end after the two seconds; a
        // frame that returns false ends the run early and is not counted.
        while (Stopwatch.GetElapsedTime(start).TotalSeconds < Seconds && frame())
        {
            frames++;
        }

        // The real length is measured again because of that overrun: 121 frames in 2.02 s are 59.9
        // a second, not 60.5.
        var wall = Stopwatch.GetElapsedTime(start).TotalSeconds;
        // Process can hold on to values it has read; Refresh drops them so the second processor
        // time is current.
        process.Refresh();
        return new Timing(frames / wall, (process.TotalProcessorTime - cpu).TotalMilliseconds / Math.Max(1, frames));
    }

    /// <summary>
    /// CpuPerFrame is in milliseconds and sums all threads, so it can exceed the wall time of a
    /// frame.
    /// </summary>
    private readonly record struct Timing(double Fps, double CpuPerFrame);

    /// <summary>The bare library drawing one draw list's main view, with everything it can prepare done once.</summary>
    private sealed class RawFrame : IDisposable
    {
        /// <summary>
        /// The texture unit for the shadow depth. The shadowMap uniform and the binding in Draw
        /// must both use it, or the shaders sample another texture.
        /// </summary>
        private const int ShadowSlot = 10;

        private static readonly string[] FrameUniforms = ["lightVP", "sunDir", "sunColor", "skyColor", "groundColor", "shadowStrength", "viewPos", "shadowMap", "shadowNormalOffset", "shadowDepthBias", "shadowSpread", "effects", "frameSize"];

        private readonly DrawView m_view;
        private readonly QualitySettings m_quality;
        private readonly List<ParticleBatch> m_particles;
        private readonly Raylib_cs.Material m_lit;
        private readonly Raylib_cs.Material m_ground;
        private readonly Raylib_cs.Material m_depth;
        /// <summary>
        /// Keyed by object identity, so batches that share a mesh share one upload.
        /// </summary>
        private readonly Dictionary<EngineMesh, RlMesh> m_meshes = new(ReferenceEqualityComparer.Instance);
        private readonly List<Batch> m_batches = [];
        private readonly RenderTexture2D m_frame;
        private readonly uint m_shadowFbo;
        private readonly uint m_shadowDepth;
        private readonly Texture2D m_dot;
        private readonly Matrix4x4 m_lightView;
        private readonly Matrix4x4 m_lightProjection;

        /// <summary>Prepares to draw <paramref name="list"/> in the window already open.</summary>
        public RawFrame(DrawList list)
        {
            // Single throws unless exactly one view has no target, which is the one drawn to the
            // window.
            m_view = list.Views.Single(v => v.Target is null);
            m_quality = list.Quality;
            m_particles = list.WorldParticles;
            m_lit = MaterialFor(ShaderSources.LitVertex, ShaderSources.LitFragment);
            m_ground = MaterialFor(ShaderSources.LitVertex, ShaderSources.GroundFragment);
            m_depth = MaterialFor(ShaderSources.DepthVertex, ShaderSources.DepthFragment);
            m_frame = Raylib.LoadRenderTexture(Width, Height);
            var size = m_quality.ShadowMapSize;
            // This framebuffer has a depth texture and no colour, as the shadow pass needs only
            // distances from the sun.
            m_shadowFbo = Rlgl.LoadFramebuffer();
            m_shadowDepth = Rlgl.LoadTextureDepth(size, size, false);
            Rlgl.FramebufferAttach(m_shadowFbo, m_shadowDepth, FramebufferAttachType.Depth, FramebufferAttachTextureType.Texture2D, 0);
            // The particle sprite is white in the centre and fades to clear at the rim. Its colour
            // is multiplied by alpha to suit the premultiplied blending in DrawParticles.
            var dot = Raylib.GenImageGradientRadial(64, 64, 0f, Raylib_cs.Color.White, new Raylib_cs.Color(255, 255, 255, 0));
            Raylib.ImageAlphaPremultiply(ref dot);
            m_dot = Raylib.LoadTextureFromImage(dot);
            Raylib.UnloadImage(dot);

            // The sun's box: a cube around every caster, fitted once (the scene stands still).
            var casters = RenderBounds.Empty;
            foreach (var b in m_view.Batches)
            {
                if (!m_meshes.ContainsKey(b.Mesh))
                {
                    m_meshes[b.Mesh] = Upload(b.Mesh);
                }

                m_batches.Add(new Batch(b));
                // Only batches that cast shadows and are not unlit widen the box, so a large
                // object without a shadow does not waste shadow map resolution.
                casters = b.CastShadows && b.Material.Shader != ShaderKind.Unlit ? casters.Encapsulate(b.Bounds) : casters;
            }

            // Half the box's diagonal is the radius of a sphere around it, so the square fits from
            // any sun direction; 0.5 is margin. A box of 6 x 2 x 3 has a diagonal of 7 and a reach
            // of 4.
            var reach = ((casters.Max - casters.Min).Length() / 2f) + 0.5f;
            var centre = (casters.Min + casters.Max) / 2f;
            var sun = m_view.Lighting.SunDirection;
            // The eye stands 60 units back against the sun, which puts the centre in the middle of
            // the depth range of 1 to 120. When the sun is almost vertical the up vector changes
            // to Z, because a look-at matrix breaks down if up is parallel to the view direction.
            m_lightView = Matrix4x4.CreateLookAt(centre - (sun * 60f), centre, MathF.Abs(sun.Y) > 0.99f ? Vector3.UnitZ : Vector3.UnitY);
            m_lightProjection = Matrix4x4.CreateOrthographicOffCenter(-reach, reach, -reach, reach, 1f, 120f);
            foreach (var m in new[] { m_lit, m_ground })
            {
                // The first value is the world size of one shadow texel, the second half a texel
                // as a share of the depth range, 120 - 1 = 119. With a reach of 4 and a map of
                // 2048 they are about 0.0039 and 0.000016.
                SetFrameUniforms(m.Shader, (2f * reach) / size, 0.5f * ((2f * reach) / size) / 119f);
            }
        }

        public void Dispose()
        {
            foreach (var m in m_meshes.Values)
            {
                Raylib.UnloadMesh(m);
            }

            Raylib.UnloadShader(m_lit.Shader);
            Raylib.UnloadShader(m_ground.Shader);
            Raylib.UnloadShader(m_depth.Shader);
            Raylib.UnloadTexture(m_dot);
            Rlgl.UnloadTexture(m_shadowDepth);
            Rlgl.UnloadFramebuffer(m_shadowFbo);
            Raylib.UnloadRenderTexture(m_frame);
        }

        private static unsafe Raylib_cs.Material MaterialFor(string vertex, string fragment)
        {
            var material = Raylib.LoadMaterialDefault();
            material.Shader = Raylib.LoadShaderFromMemory(vertex, fragment);
            // DrawMeshInstanced takes the attribute for the per-instance matrices from this slot,
            // so it has to point at the shader's instanceTransform input.
            material.Shader.Locs[(int)ShaderLocationIndex.MatrixModel] = Raylib.GetShaderLocationAttrib(material.Shader, "instanceTransform");
            return material;
        }

        /// <summary>
        /// Copies the engine mesh into buffers the library allocates, then sends it to the graphics
        /// card. Indices are 16 bits wide, so a mesh can address at most 65,536 vertices. The
        /// dynamic flag marks the meshes whose buffers Draw rewrites.
        /// </summary>
        private static RlMesh Upload(EngineMesh source)
        {
            var mesh = new RlMesh(source.VertexCount, source.TriangleCount);
            mesh.AllocVertices();
            mesh.AllocNormals();
            mesh.AllocTexCoords();
            mesh.AllocColors();
            mesh.AllocIndices();
            source.Positions.CopyTo(mesh.VerticesAs<Vector3>());
            source.Normals.CopyTo(mesh.NormalsAs<Vector3>());
            source.Uvs.CopyTo(mesh.TexCoordsAs<Vector2>());
            source.Colors.CopyTo(mesh.ColorsAs<Color32>());
            source.Indices.CopyTo(mesh.IndicesAs<ushort>());
            Raylib.UploadMesh(ref mesh, source.IsDynamic);
            return mesh;
        }

        private static Vector3 Rgb(Puddle.Maths.Color c) => new(c.R, c.G, c.B);

        /// <summary>
        /// Overwrites one vertex buffer from its start; 12 is the size in bytes of a Vector3, three
        /// floats. The array is pinned for the call because the library reads it through a raw
        /// pointer.
        /// </summary>
        private static unsafe void Update(RlMesh mesh, int slot, Vector3[] data)
        {
            fixed (Vector3* p = data)
            {
                Raylib.UpdateMeshBuffer(mesh, slot, p, data.Length * 12, 0);
            }
        }

        /// <summary>
        /// Runs once for each shader from the constructor, not each frame: a shader program keeps
        /// its uniform values, and light and camera stay as captured.
        /// </summary>
        private void SetFrameUniforms(Shader shader, float texelWorld, float depthBias)
        {
            var l = m_view.Lighting;
            var loc = FrameUniforms.ToDictionary(n => n, n => Raylib.GetShaderLocation(shader, n));
            // System.Numerics builds matrices for row vectors and the library expects column
            // vectors, so every matrix handed over here is transposed.
            Raylib.SetShaderValueMatrix(shader, loc["lightVP"], Matrix4x4.Transpose(m_lightView * m_lightProjection));
            Raylib.SetShaderValue(shader, loc["sunDir"], l.SunDirection, ShaderUniformDataType.Vec3);
            Raylib.SetShaderValue(shader, loc["sunColor"], Rgb(l.SunColor) * l.SunIntensity, ShaderUniformDataType.Vec3);
            Raylib.SetShaderValue(shader, loc["skyColor"], Rgb(l.SkyColor), ShaderUniformDataType.Vec3);
            Raylib.SetShaderValue(shader, loc["groundColor"], Rgb(l.GroundColor), ShaderUniformDataType.Vec3);
            Raylib.SetShaderValue(shader, loc["shadowStrength"], l.ShadowStrength, ShaderUniformDataType.Float);
            Raylib.SetShaderValue(shader, loc["viewPos"], m_view.Position, ShaderUniformDataType.Vec3);
            Raylib.SetShaderValue(shader, loc["shadowMap"], ShadowSlot, ShaderUniformDataType.Int);
            Raylib.SetShaderValue(shader, loc["shadowNormalOffset"], texelWorld * 1.5f, ShaderUniformDataType.Float);
            Raylib.SetShaderValue(shader, loc["shadowDepthBias"], depthBias, ShaderUniformDataType.Float);
            Raylib.SetShaderValue(shader, loc["shadowSpread"], m_quality.ShadowSpread, ShaderUniformDataType.Float);
            Raylib.SetShaderValue(shader, loc["effects"], m_quality.Effects ? 1f : 0f, ShaderUniformDataType.Float);
            Raylib.SetShaderValue(shader, loc["frameSize"], new Vector2(Width, Height), ShaderUniformDataType.Vec2);
        }

        public void Draw()
        {
            // The posed slime goes up again every frame, as it moves.
            foreach (var (source, mesh) in m_meshes)
            {
                if (source.IsDynamic)
                {
                    // Slot 0 is the library's position buffer and slot 2 its normal buffer;
                    // texture coordinates, colours and indices stay as uploaded.
                    Update(mesh, 0, source.Positions);
                    Update(mesh, 2, source.Normals);
                }
            }

            var size = m_quality.ShadowMapSize;
            // Sends out whatever the library still has queued, which would otherwise be drawn into
            // the shadow target.
            Rlgl.DrawRenderBatchActive();
            Rlgl.EnableFramebuffer(m_shadowFbo);
            Rlgl.Viewport(0, 0, size, size);
            Rlgl.ClearScreenBuffers();
            Rlgl.EnableDepthTest();
            // Both sides of a surface write depth, so thin or open meshes cast a shadow whichever
            // way they face the sun.
            Rlgl.DisableBackfaceCulling();
            Rlgl.SetMatrixModelView(Matrix4x4.Transpose(m_lightView));
            Rlgl.SetMatrixProjection(Matrix4x4.Transpose(m_lightProjection));
            foreach (var b in m_batches)
            {
                if (b.CastsShadow)
                {
                    Raylib.DrawMeshInstanced(m_meshes[b.Source.Mesh], m_depth, b.Transforms, b.Transforms.Length);
                }
            }

            Rlgl.EnableBackfaceCulling();
            Rlgl.DisableFramebuffer();

            Raylib.BeginTextureMode(m_frame);
            var c = m_view.ClearColor;
            Raylib.ClearBackground(new Raylib_cs.Color((byte)(c.R * 255), (byte)(c.G * 255), (byte)(c.B * 255), (byte)255));
            Rlgl.EnableDepthTest();
            // The camera matrices are set after BeginTextureMode because that call loads its own
            // 2D ones.
            Rlgl.SetMatrixModelView(Matrix4x4.Transpose(m_view.View));
            Rlgl.SetMatrixProjection(Matrix4x4.Transpose(m_view.Projection));
            Rlgl.ActiveTextureSlot(ShadowSlot);
            Rlgl.EnableTexture(m_shadowDepth);
            // Slot 0 is made active again so that later texture binds do not replace the shadow
            // map.
            Rlgl.ActiveTextureSlot(0);
            foreach (var b in m_batches)
            {
                // Every shader kind except Ground is drawn with the lit material.
                var material = b.Source.Material.Shader == ShaderKind.Ground ? m_ground : m_lit;
                // Batches share the two shaders, so each must set its own values just before its
                // draw or it would show those of the batch before.
                b.SetUniforms(material.Shader);
                Raylib.DrawMeshInstanced(m_meshes[b.Source.Mesh], material, b.Transforms, b.Transforms.Length);
            }

            DrawParticles();
            Raylib.EndTextureMode();

            Raylib.BeginDrawing();
            // The negative source height flips the picture, because a render texture is stored
            // bottom row first.
            Raylib.DrawTexturePro(m_frame.Texture, new Rectangle(0, 0, Width, -Height), new Rectangle(0, 0, Width, Height), Vector2.Zero, 0, Raylib_cs.Color.White);
            Raylib.EndDrawing();
        }

        private void DrawParticles()
        {
            // The first two columns of the view matrix are the camera's right and up axes in world
            // space; quads built along them face the camera.
            var right = new Vector3(m_view.View.M11, m_view.View.M21, m_view.View.M31);
            var up = new Vector3(m_view.View.M12, m_view.View.M22, m_view.View.M32);
            Rlgl.DrawRenderBatchActive();
            // Particles are still tested against the scene's depth but write none, so they do not
            // cut holes in one another.
            Rlgl.DisableDepthMask();
            Rlgl.SetBlendMode(BlendMode.AlphaPremultiply);
            Rlgl.Begin((int)DrawMode.Quads);
            Rlgl.SetTexture(m_dot.Id);
            foreach (var batch in m_particles)
            {
                foreach (var p in batch.Live)
                {
                    var (r, u) = (right * p.Size / 2f, up * p.Size / 2f);
                    // The colour is scaled by its alpha to match the premultiplied blend, while
                    // the alpha sent below comes from the unscaled colour.
                    var col = (Color32)(p.Color * p.Color.A);
                    Rlgl.Color4ub(col.R, col.G, col.B, (byte)(p.Color.A * 255));
                    Corner(p.Position - r - u, 0, 1);
                    Corner(p.Position + r - u, 1, 1);
                    Corner(p.Position + r + u, 1, 0);
                    Corner(p.Position - r + u, 0, 0);
                }
            }

            Rlgl.End();
            // The quads are only queued until this flush, so it must come before the blend mode
            // and depth mask are put back.
            Rlgl.DrawRenderBatchActive();
            Rlgl.SetTexture(0);
            Rlgl.SetBlendMode(BlendMode.Alpha);
            Rlgl.EnableDepthMask();

            static void Corner(Vector3 p, float u, float v)
            {
                Rlgl.TexCoord2f(u, v);
                Rlgl.Vertex3f(p.X, p.Y, p.Z);
            }
        }

        /// <summary>A batch with its transposed poses and its uniforms' values, worked out once.</summary>
        private sealed class Batch
        {
            /// <summary>
            /// The order matters: m_values and m_locations are filled from this table and read by
            /// the same index. Default applies where the batch sets no value, and IsFloat entries
            /// use only its X.
            /// </summary>
            private static readonly (string Name, bool IsFloat, Vector4 Default)[] Properties =
            [
                (EngineMaterial.Gloss, true, new(0.15f, 0, 0, 0)), (EngineMaterial.Rim, true, default), (EngineMaterial.Pattern, true, default),
                (EngineMaterial.PatternScale, true, new(2f, 0, 0, 0)), (EngineMaterial.PatternColor, false, new(1f, 1f, 1f, 0.3f)),
            ];

            private readonly Vector4 m_baseColor;
            private readonly Vector4[] m_values;
            private Shader m_shader;
            private int[] m_locations = [];
            private int m_baseColorLoc;
            private int m_receiveLoc;

            public Batch(MeshBatch source)
            {
                Source = source;
                Transforms = source.Transforms.Select(Matrix4x4.Transpose).ToArray();
                CastsShadow = source.CastShadows && !source.Material.Transparent;
                m_baseColor = (Vector4)(source.Material.Color * source.Tint);
                m_values = Properties.Select(p => source.GetProperty(p.Name, p.Default)).ToArray();
            }

            public MeshBatch Source { get; }

            public Matrix4x4[] Transforms { get; }

            public bool CastsShadow { get; }

            public void SetUniforms(Shader shader)
            {
                // Locations are looked up again only when the shader changes. A batch gets the
                // same shader every frame, so this happens on its first draw.
                if (m_shader.Id != shader.Id)
                {
                    m_shader = shader;
                    m_locations = Properties.Select(p => Raylib.GetShaderLocation(shader, p.Name)).ToArray();
                    m_baseColorLoc = Raylib.GetShaderLocation(shader, "baseColor");
                    m_receiveLoc = Raylib.GetShaderLocation(shader, "receiveShadows");
                }

                Raylib.SetShaderValue(shader, m_baseColorLoc, m_baseColor, ShaderUniformDataType.Vec4);
                Raylib.SetShaderValue(shader, m_receiveLoc, Source.Material.ReceivesShadows ? 1f : 0f, ShaderUniformDataType.Float);
                for (var i = 0; i < Properties.Length; i++)
                {
                    if (Properties[i].IsFloat)
                    {
                        Raylib.SetShaderValue(shader, m_locations[i], m_values[i].X, ShaderUniformDataType.Float);
                    }
                    else
                    {
                        Raylib.SetShaderValue(shader, m_locations[i], m_values[i], ShaderUniformDataType.Vec4);
                    }
                }
            }
        }
    }
}
