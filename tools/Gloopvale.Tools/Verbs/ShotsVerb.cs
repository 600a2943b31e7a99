/*
 * Turns named test scenes into 1080x1920 PNG files, one run and one file per name. Run takes the
 * output folder and optional names, checks the names against three catalogues, and then walks each
 * catalogue in its own loop. The first holds setups that arrange a scene before a fixed number of
 * frames, the second holds plays that drive the frames themselves, and the third holds steps on
 * the sample scene. Setups reach the scene through statics such as Camera.Main and
 * RenderModule.Current, so the run has to be open before a setup is called.
 */
using System.Numerics;
using Puddle.Desktop.Hosting;
using Puddle.Desktop.Services;
using Puddle.Rendering;
using Puddle.Scenes;
using Puddle.Services;
using Puddle.Services.Ads;

namespace Gloopvale.Tools;

/// <summary>Renders the named test scenes with the real renderer (under a private virtual display if need be) into PNGs.</summary>
public sealed class ShotsVerb : IVerb
{
    /// <summary>
    /// Size of the rendered frame and of the saved PNG. The windows are opened at 540x960, exactly
    /// half of it, so both have the same 9:16 shape; change them together.
    /// </summary>
    private const int Width = 1080;
    private const int Height = 1920;

    /// <summary>
    /// Each entry gives the file name without its extension, the frames to advance after the setup,
    /// and the setup itself. The delegates are only stored here and run when their shot's turn
    /// comes. Frames decides which moment is caught: a setup that delays its work needs a count
    /// beyond that delay.
    /// </summary>
    private static readonly (string Name, int Frames, Action Setup)[] Shots =
    [
        ("splash-early", 40, NoSetup),
        ("splash-late", 420, NoSetup),
        ("console-log", ConsoleShot.OpenAtFrame + 30, ConsoleShot.LogTab),
        ("console-options", ConsoleShot.OpenAtFrame + 30, ConsoleShot.OptionsTab),
        ("lit-high", 60, () => RenderModule.Current.Quality = QualityLevel.High),
        ("lit-medium", 60, () => RenderModule.Current.Quality = QualityLevel.Medium),
        ("lit-low", 60, () => RenderModule.Current.Quality = QualityLevel.Low),
        ("slime-gulp", 80, CloseUp),
        ("slime-low", 60, () =>
        {
            CloseUp();
            RenderModule.Current.Quality = QualityLevel.Low;
        }),
        ("orthographic", 30, Orthographic),
        ("canvas-and-debug", 30, ShotExtras.Add),
        ("ui-sample", 30, UiSampleShot.Build),
        ("framework-ui", 30, Vessik.Example.UI.FrameworkUiSheet.Build),
        ("framework-ui-safe-area", 30, Vessik.Example.UI.SafeAreaSheet.Build),
        ("framework-ui-arrangers", 30, Vessik.Example.UI.ArrangersSheet.Build),
        ("framework-ui-focus", 30, Vessik.Example.UI.FocusSheet.Build),
        ("framework-ui-lists", 30, Vessik.Example.UI.ListsSheet.Build),
        ("framework-ui-drag", 30, Vessik.Example.UI.DragSheet.Build),
        ("kit-sheet", 30, () => Gloopvale.Theme.Samples.KitSheet.Show(ToolPaths.Content)),
        ("ad-card-3", 30, () => Gloopvale.Theme.Samples.AdCardSample.Show(ToolPaths.Content, 3)),
        ("ad-card-0", 30, () => Gloopvale.Theme.Samples.AdCardSample.Show(ToolPaths.Content, 0)),
        ("joystick", 30, () => Gloopvale.Theme.Samples.JoystickSample.Show(ToolPaths.Content)),
        ("coins-mid-flight", 72, () => Gloopvale.Theme.Samples.FlyInSample.Coins(ToolPaths.Content)),
        ("tween-reward-x2", 170, () => Gloopvale.Theme.Samples.FlyInSample.Reward(ToolPaths.Content)),
        ("models-sheet", 30, ModelSheetShot.Sheet),
        ("models-close", 30, ModelSheetShot.CloseUp),
        ("stage-level-1", 90, () => StageShot.Show("Level_001")),
        ("stage-level-6", 90, () => StageShot.Show("Level_006")),
        ("stage-level-20", 90, () => StageShot.Show("Level_020")),
        ("stage-level-55", 90, () => StageShot.Show("Level_055")),
        ("stage-level-94", 90, () => StageShot.Show("Level_094")),
        ("skin-preview-02", 60, () => SkinPreviewShot.Show("Skin_02")),
        ("skin-preview-05", 60, () => SkinPreviewShot.Show("Skin_05")),
        ("skin-preview-11", 60, () => SkinPreviewShot.Show("Skin_11")),
        ("skin-rain", 170, () => SkinPreviewShot.Show("Skin_08", "Cherry", "Gumdrop", "Apple", "Donut", "Strawberry")),
        .. ResultShots.Sheets,
        .. HomeFeatureShots.Sheets,
        .. CounterShots.Sheets,
        .. DailyShots.Sheets,
        .. ShopShots.Sheets,
    ];

    // The splash's shots start the game as the desktop does; every other one is drawn over the lit test scene.
    private static readonly HashSet<string> SplashShots = ["splash-early", "splash-late"];

    // The console's shots start the game as the desktop does, its backend answering.
    private static readonly HashSet<string> ConsoleShots = ["console-log", "console-options"];

    /// <summary>
    /// The usage and error messages in Run repeat this word as a literal prefix, so a rename has to
    /// reach them too.
    /// </summary>
    public string Name => "shots";

    public string Usage => "DIR [NAME...]";

    public string Summary => "writes a PNG of every test scene, drawn by the real renderer";

    public int Run(IReadOnlyList<string> args)
    {
        // Exit codes: 2 for wrong arguments, before anything is written; 1 when at least one
        // picture failed; 0 otherwise.
        if (args.Count == 0)
        {
            Console.Error.WriteLine("shots: name the folder to write into");
            return 2;
        }

        var dir = args[0];
        // Names match by exact case, and a name given twice counts once. An empty set means that
        // no name was given, and the loops below then take their whole catalogue.
        var wanted = args.Skip(1).ToHashSet(StringComparer.Ordinal);
        // These lists share one tuple shape of name, stage and play, so they can be joined and
        // handled by one loop.
        var levelShots = LevelShots.All.Concat(ResultShots.Level).Concat(HudShots.All).Concat(MenuShots.Level).Concat(ShopShots.Menu).ToArray();
        // A name is unknown only if none of the three catalogues has it. One misspelt name stops
        // the whole command here, before the folder is created or a window opened.
        var unknown = wanted.Where(w => Shots.All(s => s.Name != w) && levelShots.All(s => s.Name != w) && SampleShot.All.All(s => s.Name != w)).ToArray();
        if (unknown.Length > 0)
        {
            Console.Error.WriteLine($"shots: no shot named {string.Join(", ", unknown)}; there are {string.Join(", ", Shots.Select(s => s.Name).Concat(levelShots.Select(s => s.Name)).Concat(SampleShot.All.Select(s => s.Name)))}");
            return 2;
        }

        // Does nothing when the folder already exists, so pictures from earlier runs stay there.
        Directory.CreateDirectory(dir);
        // Opened before the first window and disposed when Run returns, which is after each run
        // below has been disposed at the end of its own loop pass.
        using var display = VirtualDisplay.Open();
        var failed = 0;
        foreach (var (name, frames, setup) in Shots.Where(s => wanted.Count == 0 || wanted.Contains(s.Name)))
        {
            var path = Path.Combine(dir, name + ".png");
            Console.Error.WriteLine($"shots: {name}");
            // The starting scene is chosen by name: the splash and console sets open their own
            // runs, and the rest get the lit test scene. A shot renamed in the table must be
            // renamed in its set too, or it falls through to the test scene.
            using var run = SplashShots.Contains(name)
                ? SplashShot.Open((540, 960), (Width, Height))
                : ConsoleShots.Contains(name)
                ? ConsoleShot.Open((540, 960), (Width, Height))
                : new WindowRun(LitTestScene.Definition, (540, 960), (Width, Height));
            // Comes after the run is open, since setups use the live camera and renderer, and
            // before the first frame is advanced, so the frame count covers what they build.
            setup();
            // The picture is saved only if Advance returned true. A failure is counted and the
            // loop goes on, so one bad shot does not cost the others.
            if (run.Advance(frames) && run.SavePng(path, Width, Height))
            {
                Console.WriteLine($"{path} {Width}x{Height}");
            }
            else
            {
                Console.Error.WriteLine($"shots: {name} was not written");
                failed++;
            }

            // This static outlives the run, so it is cleared to keep one shot's services from
            // reaching the next.
            ServiceSet.Current = null;
        }

        foreach (var (name, stage, play) in levelShots.Where(s => wanted.Count == 0 || wanted.Contains(s.Name)))
        {
            var path = Path.Combine(dir, name + ".png");
            Console.Error.WriteLine($"shots: {name}");
            // The play advances the frames itself, which is why these entries hold a stage and no
            // frame count. Only the result of SavePng tells success from failure here.
            using var run = LevelShots.Open(stage, (540, 960), (Width, Height));
            play(run);
            if (run.SavePng(path, Width, Height))
            {
                Console.WriteLine($"{path} {Width}x{Height}");
            }
            else
            {
                Console.Error.WriteLine($"shots: {name} was not written");
                failed++;
            }
        }

        foreach (var (name, steps) in SampleShot.All.Where(s => wanted.Count == 0 || wanted.Contains(s.Name)))
        {
            var path = Path.Combine(dir, name + ".png");
            Console.Error.WriteLine($"shots: {name}");
            using var run = SampleShot.Open((540, 960), (Width, Height));
            // Only places a component that plays the steps while the frames advance. With two
            // steps the last comes 2.6 s in, frame 156 at 60 frames a second, which leaves 54 of
            // the 210 frames for its panel to settle.
            SampleShot.Steps(steps);
            if (run.Advance(SampleShot.Frames) && run.SavePng(path, Width, Height))
            {
                Console.WriteLine($"{path} {Width}x{Height}");
            }
            else
            {
                Console.Error.WriteLine($"shots: {name} was not written");
                failed++;
            }
        }

        return failed == 0 ? 0 : 1;
    }

    /// <summary>
    /// Stands in the table for shots that need no arranging, because the loop calls the setup
    /// without a null check.
    /// </summary>
    private static void NoSetup()
    {
    }

    /// <summary>An interstitial shown as soon as it loads: the card over the scene, counting down from 3.</summary>
    private static void CloseUp()
    {
        // Needs a main camera that carries a FollowRig, as the test scene's does. Snap comes last
        // so that it works from the new distance and field of view.
        var rig = Camera.Main!.GetComponent<FollowRig>()!;
        rig.Distance = 6f;
        rig.FieldOfView = 45f;
        rig.Snap();
    }

    private static void Orthographic()
    {
        var camera = Camera.Main!;
        // The rig is switched off first so that it does not move the camera away from the pose set
        // below.
        camera.GetComponent<FollowRig>()!.Enabled = false;
        camera.projection = CameraProjection.Orthographic;
        camera.orthographicSize = 15f;
        camera.Transform.Rotation = Puddle.Maths.Rotations.FromEuler(new Vector3(60f, 30f, 0f));
        // Forward depends on the rotation, so the rotation is set first. Stepping 60 units back
        // from the origin along the view keeps the origin in the middle of the picture; the far
        // clip of 150 reaches well past it.
        camera.Transform.Position = -camera.Transform.Forward * 60f;
        camera.farClip = 150f;
    }

    /// <summary>The canvas pass, a render-texture preview, UI particles, debug lines and gizmos over the test scene.</summary>
    private sealed class ShotExtras : Component
    {
        /// <summary>
        /// One batch reused across frames; its buffer is made in OnStart and refilled in
        /// OnLateFrame.
        /// </summary>
        private readonly ParticleBatch m_sparkles = new() { InCanvas = true, Blend = ParticleBlend.Additive };
        private RenderTexture? m_preview;
        private Puddle.Rendering.Sprites.Sprite? m_heart;
        private Puddle.Rendering.Sprites.Sprite? m_coin;

        public static void Add()
        {
            RenderModule.Current.ShowDebug = true;
            new SceneObject("Extras").AddComponent<ShotExtras>();
        }

        protected override void OnStart()
        {
            m_preview = new RenderTexture(400, 400, "Preview");
            var cam = new SceneObject("PreviewCamera");
            var camera = cam.AddComponent<Camera>();
            // With a target texture the camera draws into the preview, which OnLateFrame then
            // shows as a quad, and not over the main picture.
            camera.targetTexture = m_preview;
            camera.fieldOfView = 35f;
            camera.clearColor = new Vector4(1f, 0.95f, 0.7f, 1f);
            cam.Transform.Position = new Vector3(-6f, 4f, 1f);
            cam.Transform.LookAt(new Vector3(-6.5f, 0.5f, 6.5f));
            m_heart = Puddle.Rendering.Sprites.SvgSprites.Load(Path.Combine(ToolPaths.Content, "sprites", "heart.svg"), 2f);
            m_coin = Puddle.Rendering.Sprites.SvgSprites.Load(Path.Combine(ToolPaths.Content, "sprites", "coin.svg"), 2f);
            // Buffer length and Count must agree: the fill loop runs to Count and indexes the
            // buffer with it.
            m_sparkles.Buffer = new ParticleSprite[40];
            m_sparkles.Count = 40;
        }

        protected override void OnLateFrame()
        {
            // The items are submitted again in each late frame, and their order matters: later
            // quads cover earlier ones.
            var r = RenderModule.Current;

            // A card with a darker lower edge, holding the live preview, clipped to its frame.
            r.Submit(new QuadItem { Min = new Vector2(90, 1370), Max = new Vector2(590, 1830), Color = new Vector4(0.55f, 0.32f, 0.6f, 1f) });
            // Sits 20 units higher than the quad before it and covers it except for the strip from
            // y 1370 to 1390, which is the darker edge.
            r.Submit(new QuadItem { Min = new Vector2(90, 1390), Max = new Vector2(590, 1850), Color = new Vector4(1f, 1f, 1f, 1f) });
            // Leaves a 25-unit margin inside the white card: x 115 to 565, y 1415 to 1825.
            r.Submit(new ClipItem { Rect = new Puddle.Maths.Rect(115, 1415, 450, 410) });
            // A 450-unit square like the square texture, so the preview is not stretched; the clip
            // cuts 20 units from its top and bottom.
            r.Submit(new QuadItem { Min = new Vector2(115, 1395), Max = new Vector2(565, 1845), RenderTexture = m_preview });
            // Ends the clip; without it the sprites to the right of the card would be cut away.
            r.Submit(ClipItem.Pop);
            foreach (var (sprite, x) in new[] { (m_heart, 640f), (m_coin, 860f) })
            {
                if (sprite is not null)
                {
                    var t = sprite.Texture;
                    var uv = new Vector4(sprite.UvMin.X, sprite.UvMin.Y, sprite.UvMax.X, sprite.UvMax.Y);
                    r.Submit(new QuadItem { Min = new Vector2(x, 1180), Max = new Vector2(x + 180, 1360), Texture = t, UvRect = uv });
                }
            }

            // The same heart as UI geometry in the locked, grey tone, half cut away by its own clip.
            if (m_heart is { } heart)
            {
                // Canvas y grows upwards while the image's v grows downwards, so the lower corners
                // take b.Y and the upper ones a.Y.
                var (a, b) = (heart.UvMin, heart.UvMax);
                var white = Puddle.Maths.Color32.White;
                r.Submit(new GeometryItem
                {
                    Vertices =
                    [
                        new(new Vector3(640, 980, 0), new Vector2(a.X, b.Y), white),
                        new(new Vector3(820, 980, 0), new Vector2(b.X, b.Y), white),
                        new(new Vector3(820, 1160, 0), new Vector2(b.X, a.Y), white),
                        new(new Vector3(640, 1160, 0), new Vector2(a.X, a.Y), white),
                    ],
                    Indices = [0, 1, 2, 0, 2, 3],
                    Texture = heart.Texture,
                    Greyscale = true,
                    Clip = new Puddle.Maths.Rect(640, 980, 90, 180),
                });
            }

            for (var i = 0; i < m_sparkles.Count; i++)
            {
                // Lays the sparkles on a spiral around (800, 1600): each is 0.61 radians further
                // round and 4 units further out, from radius 60 to 216 at i = 39. Sizes cycle
                // through 30, 38, 46, 54 and 62. Nothing depends on time, so the pattern is the
                // same in each frame.
                var a = i * 0.61f;
                m_sparkles.Buffer[i] = new ParticleSprite
                {
                    Position = new Vector3(800 + (MathF.Cos(a) * (60 + (i * 4))), 1600 + (MathF.Sin(a) * (60 + (i * 4))), 0),
                    Size = 30 + (i % 5 * 8),
                    Color = new Vector4(1f, 0.85f - (i * 0.01f), 0.4f + (i * 0.012f), 0.9f),
                };
            }

            r.Submit(m_sparkles);
            DebugDraw.Line(new Vector3(-12, 0.1f, 0), new Vector3(12, 0.1f, 0), new Vector4(1f, 0.2f, 0.3f, 1f));
            // Without the depth test this line shows through the models standing in front of it.
            DebugDraw.Line(new Vector3(0, 0.1f, -12), new Vector3(0, 0.1f, 12), new Vector4(0.2f, 0.4f, 1f, 1f), depthTest: false);
            // The gizmo colour is shared state that holds until changed, so it is set before each
            // shape.
            Gizmos.Color = new Vector4(1f, 1f, 0.2f, 1f);
            Gizmos.DrawWireSphere(new Vector3(0, 1.2f, 0), 2f);
            Gizmos.Color = new Vector4(0.2f, 1f, 0.4f, 1f);
            // A centre at y 0.8 with a height of 1.6 rests the box on the ground plane.
            Gizmos.DrawWireCube(new Vector3(6.5f, 0.8f, -6.5f), new Vector3(7f, 1.6f, 7f));
        }
    }
}
