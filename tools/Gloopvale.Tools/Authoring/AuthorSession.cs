using System.Numerics;
using Puddle;
using Puddle.Assets;
using Puddle.Desktop.Hosting;
using Puddle.Maths;
using Puddle.Rendering;
using Puddle.Scenes;
using Puddle.Timing;

namespace Gloopvale.Tools.Authoring;

/// <summary>
/// The engine for one authoring command, on the output folder as its data folder: headless, or in a real window
/// (under a private virtual display when there is none) for commands that take pictures. It holds the catalogue
/// with the edible models and the hazards loaded, as a level build needs them.
/// </summary>
internal sealed class AuthorSession : IDisposable
{
    /// <summary>The window's size; camera pictures are drawn at their own size, apart from it.</summary>
    private static readonly (int Width, int Height) WindowSize = (270, 480);

    /// <summary>The frame's size, at which a picture of the whole window is taken.</summary>
    private static readonly (int Width, int Height) FrameSize = (1080, 1920);

    // A command that has not finished after this many frames has hung.
    private const int MaxFrames = 2_000_000;

    private readonly IDisposable? m_display;
    private readonly WindowRun? m_window;
    private readonly ManualFrameClock? m_clock;
    private readonly Engine? m_engine;

    private AuthorSession(string output, bool render)
    {
        Directory.CreateDirectory(output);
        if (render)
        {
            m_display = VirtualDisplay.Open();
            m_window = new WindowRun(new SceneDefinition("Authoring", 0, _ => BuildScene()), WindowSize, FrameSize, dataFolder: output);
            m_window.Advance(1);
        }
        else
        {
            m_clock = new ManualFrameClock();
            m_engine = Engine.Start(new EngineOptions { FrameClock = m_clock, DataFolder = output, ContentFolder = ToolPaths.Content });
            AssetLibrary.Start(App.Storage.ContentPath);
            BuildScene();
            Frame();
        }

        var library = AssetLibrary.Current;
        ModelLoader.Install(library);
        HazardTemplates.Register(library.Catalogue);
        Database = library.LoadAsync<Database>("Database").WaitForCompletion()!;
        Database.Init();
        HoleConfig = library.LoadAsync<HoleConfig>(PlayerTemplate.HoleConfigKey).WaitForCompletion()!;
    }

    public Database Database { get; }

    public HoleConfig HoleConfig { get; }

    /// <summary>The window, when the session draws.</summary>
    public WindowRun? Window => m_window;

    public static AuthorSession Open(string output, bool render) => new(output, render);

    public void Frame()
    {
        if (m_window is not null)
        {
            m_window.Advance(1);
            return;
        }

        m_clock!.Advance(1.0 / 60.0);
        m_engine!.RunFrame();
    }

    /// <summary>Starts the work between frames and runs frames until it is done; its failure is thrown here.</summary>
    public T Run<T>(Func<Task<T>> work)
    {
        var task = work();
        for (var frames = 0; !task.IsCompleted; frames++)
        {
            if (frames > MaxFrames)
            {
                throw new TimeoutException("the authoring work did not finish");
            }

            Frame();
        }

        return task.GetAwaiter().GetResult();
    }

    public void Run(Func<Task> work) => Run(async () =>
    {
        await work();
        return true;
    });

    /// <summary>The levels of the catalogue from number <paramref name="from"/> to <paramref name="to"/>, 1 being the first.</summary>
    public List<LevelDefinition> Levels(int from, int to) =>
        [.. Database.allLevels.Skip(from - 1).Take(Math.Max(0, to - from + 1))];

    /// <summary>The level of the catalogue whose asset is named <paramref name="name"/>.</summary>
    public LevelDefinition Level(string name) =>
        Database.allLevels.Find(l => ((EngineObject)l).Name == name)
        ?? throw new ArgumentException($"the catalogue holds no level named {name}");

    /// <summary>A stage for the level with the difficulty helper beside it, as the authoring scenes have it.</summary>
    public (Stage Stage, StageHelper Helper) NewStage(LevelDefinition level)
    {
        var stage = EngineObject.Instantiate(StageTemplate.Build(Database)).GetComponent<Stage>()!;
        stage.levelDefinition = level;
        stage.loadStageParameter = new LoadStageParameter { levelDefinition = level };
        var helper = stage.SceneObject.AddComponent<StageHelper>();
        helper.stage = stage;
        helper.holeConfig = HoleConfig;
        return (stage, helper);
    }

    /// <summary>Builds the stage, shuffled by its seed or as authored, and waits for the build.</summary>
    public void Bake(Stage stage, bool shuffle) => Run(() => stage.BakeAsync(false, shuffle));

    public void Dispose()
    {
        m_window?.Dispose();
        m_display?.Dispose();
        if (m_engine is not null)
        {
            Engine.Shutdown();
        }
    }

    // The sun and a main camera high over the start, looking down as the game's does.
    private static void BuildScene()
    {
        var sun = new SceneObject("Sun");
        sun.Transform.LocalEulerAngles = new Vector3(55f, 150f, 0f);
        sun.AddComponent<DirectionalLight>();
        var camera = new SceneObject("Main Camera") { Tag = Camera.MainTag }.AddComponent<Camera>();
        camera.farClip = 400f;
        camera.clearColor = new Color(1f, 0.86f, 0.9f, 1f);
        camera.Transform.Rotation = Rotations.FromEuler(55f, 0f, 0f);
        camera.Transform.Position = new Vector3(0f, 1f, 0f) - (camera.Transform.Forward * 60f);
    }
}
