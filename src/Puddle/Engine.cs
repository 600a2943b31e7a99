using System.Reflection;
using Puddle.Logging;
using Puddle.Net;
using Puddle.Platform;
using Puddle.Scenes;
using Puddle.Storage;
using Puddle.Timing;

namespace Puddle;

/// <summary>
/// The frame loop and everything it owns: scenes, components' passes, routines, awaitable waits, deferred destroys
/// and modules. One engine runs at a time; <see cref="Current"/> is an idle one until <see cref="Start"/> is called.
/// </summary>
public sealed class Engine
{
    private static Engine? s_current;

    private readonly List<EngineModule> m_modules = [];
    private readonly SynchronizationContext? m_previousContext;
    private bool m_shutDown;
    private HttpService? m_http;

    private Engine(EngineOptions options)
    {
        Options = options;
        Platform = options.Platform;
        Time = new TimeState(options.FrameClock);
        Passes = new PassList();
        Routines = new RoutineRunner(Time);
        TaskWaits = new TaskWaits(Time);
        Destroys = new DestroyQueue(Time);
        Context = new MainLoopContext();
        m_previousContext = SynchronizationContext.Current;
        Scenes = new SceneLoader();
        Storage = new EngineStorage(options.DataFolder, options.ContentFolder);
        foreach (var scene in options.Scenes)
        {
            Scenes.Register(scene);
        }
    }

    /// <summary>The running engine, or an idle one (no frames run) when none was started.</summary>
    public static Engine Current => s_current ??= new Engine(new EngineOptions { FrameClock = new ManualFrameClock() });

    public EngineOptions Options { get; }

    public IPlatform Platform { get; }

    public SceneLoader Scenes { get; }

    public MainLoopContext Context { get; }

    public bool IsRunning { get; private set; }

    public bool IsQuitting { get; private set; }

    public bool IsPaused { get; private set; }

    public bool IsFocused { get; private set; } = true;

    public IReadOnlyList<EngineModule> Modules => m_modules;

    /// <summary>The data folder, its preference store and the settings, each made on first use.</summary>
    public EngineStorage Storage { get; }

    /// <summary>The HTTP client, made on first use with the endpoints of the settings and the engine's wall clock.</summary>
    public HttpService Http => m_http ??= new HttpService(EndpointSettings.FromSettings(Storage.Settings), Options.WallClock);

    internal TimeState Time { get; }

    internal PassList Passes { get; }

    internal RoutineRunner Routines { get; }

    internal TaskWaits TaskWaits { get; }

    internal DestroyQueue Destroys { get; }

    /// <summary>Raised with true on suspension and false on resumption, after the components were told.</summary>
    public event Action<bool>? Paused;

    public event Action<bool>? FocusChanged;

    /// <summary>Raised once when the application quits, after the components' quit handlers.</summary>
    public event Action? Quitting;

    /// <summary>Raised after quitting, for stores to write what they hold (preferences and saves).</summary>
    public event Action? Flushing;

    /// <summary>
    /// Replaces the current engine with a new one: installs the main-loop context on this thread, runs the static
    /// hooks that come before the first scene and the host's <see cref="EngineOptions.BeforeFirstScene"/> step,
    /// loads the first scene (its objects wake inside this call), then runs the hooks that come after. A host step
    /// that throws leaves the engine running for the host to shut down.
    /// </summary>
    public static Engine Start(EngineOptions options)
    {
        Shutdown();
        var engine = new Engine(options);
        s_current = engine;
        Clock.Provider = options.WallClock;
        SynchronizationContext.SetSynchronizationContext(engine.Context);
        engine.IsRunning = true;
        TaskScheduler.UnobservedTaskException += OnUnobservedTaskException;
        DevTools.DevConsole.Attach(engine);

        StartupHooks.Run(options.HookAssemblies, StartupPhase.BeforeFirstScene);
        options.BeforeFirstScene?.Invoke(engine);
        if (options.FirstScene is { } first)
        {
            engine.Scenes.Load(first);
        }

        StartupHooks.Run(options.HookAssemblies, StartupPhase.AfterFirstSceneLoad);
        return engine;
    }

    /// <summary>Destroys every object and module of the current engine and leaves an idle one in its place.</summary>
    public static void Shutdown()
    {
        var engine = s_current;
        if (engine is null || engine.m_shutDown)
        {
            s_current = null;
            return;
        }

        engine.m_shutDown = true;
        engine.IsRunning = false;
        TaskScheduler.UnobservedTaskException -= OnUnobservedTaskException;
        foreach (var module in engine.m_modules)
        {
            try
            {
                module.OnShutdown();
            }
            catch (Exception e)
            {
                Log.Exception(e);
            }
        }

        engine.Scenes.UnloadAllForShutdown();
        engine.Routines.Clear();
        engine.TaskWaits.CancelAll();
        engine.Passes.Clear();
        engine.Destroys.Clear();
        engine.m_http?.Dispose();
        engine.Storage.Release();
        if (SynchronizationContext.Current == engine.Context)
        {
            SynchronizationContext.SetSynchronizationContext(engine.m_previousContext);
        }

        Clock.Provider = TimeProvider.System;
        s_current = null;
    }

    public void AddModule(EngineModule module)
    {
        m_modules.Add(module);
        m_modules.Sort(static (a, b) => a.Order.CompareTo(b.Order));
    }

    public T? GetModule<T>()
        where T : EngineModule => m_modules.OfType<T>().FirstOrDefault();

    /// <summary>The module of type <typeparamref name="T"/>, added on first use.</summary>
    public T GetOrAddModule<T>()
        where T : EngineModule, new()
    {
        var module = GetModule<T>();
        if (module is null)
        {
            module = new T();
            AddModule(module);
        }

        return module;
    }

    public void RemoveModule(EngineModule module) => m_modules.Remove(module);

    /// <summary>
    /// Runs one frame: starts, physics steps, frame handlers, routines and awaited work, modules, late frame,
    /// end-of-frame waits, destroys.
    /// </summary>
    public void RunFrame()
    {
        if (m_shutDown)
        {
            throw new InvalidOperationException("the engine was shut down");
        }

        var previous = SynchronizationContext.Current;
        SynchronizationContext.SetSynchronizationContext(Context);
        try
        {
            Time.BeginFrame();
            ForEachModule(static m => m.OnFrameBegin());
            Scenes.Step();
            Passes.RunStarts();
            RunPhysicsSteps();

            Passes.RunStarts();
            Passes.RunFrame();
            Routines.Resume(endOfFrame: false);
            TaskWaits.Complete(endOfFrame: false);
            Context.Drain();
            ForEachModule(static m => m.OnFrame());

            Passes.RunLateFrame();
            ForEachModule(static m => m.OnLateFrame());

            Routines.Resume(endOfFrame: true);
            TaskWaits.Complete(endOfFrame: true);
            Context.Drain();
            Destroys.Process();
            ForEachModule(static m => m.OnFrameEnd());
        }
        finally
        {
            SynchronizationContext.SetSynchronizationContext(previous);
        }
    }

    /// <summary>Reports suspension (true) or resumption (false) to every live component and to listeners.</summary>
    public void NotifyPause(bool paused)
    {
        if (IsPaused == paused)
        {
            return;
        }

        IsPaused = paused;
        if (paused)
        {
            Time.Suspend();
        }
        else
        {
            Time.Resume();
        }

        Broadcast(static h => h.Pause, c => c.RunPause(paused));
        Paused?.Invoke(paused);
    }

    public void NotifyFocus(bool focused)
    {
        if (IsFocused == focused)
        {
            return;
        }

        IsFocused = focused;
        Broadcast(static h => h.Focus, c => c.RunFocus(focused));
        FocusChanged?.Invoke(focused);
    }

    /// <summary>
    /// Quits as closing the window does: pause, focus lost, quit, then flush. The host stops its frames once
    /// <see cref="IsQuitting"/> is set.
    /// </summary>
    public void Quit()
    {
        if (IsQuitting)
        {
            return;
        }

        NotifyPause(true);
        NotifyFocus(false);
        IsQuitting = true;
        Broadcast(static h => h.Quit, static c => c.RunQuit());
        SafeInvoke(Quitting);
        SafeInvoke(Flushing);
        Storage.FlushAtQuit();
    }

    private void RunPhysicsSteps()
    {
        if (Time.TimeScale <= 0)
        {
            return;
        }

        var step = Time.FixedDeltaTime;
        Time.InPhysicsStep = true;
        try
        {
            while (Time.FixedTime + step <= Time.ScaledTime + 1e-9)
            {
                Time.FixedTime += step;
                Passes.RunPhysicsStep();
                foreach (var m in m_modules.ToArray())
                {
                    try
                    {
                        m.OnPhysicsStep(step);
                    }
                    catch (Exception e)
                    {
                        Log.Exception(e);
                    }
                }
            }
        }
        finally
        {
            Time.InPhysicsStep = false;
        }
    }

    private void ForEachModule(Action<EngineModule> call)
    {
        foreach (var m in m_modules.ToArray())
        {
            try
            {
                call(m);
            }
            catch (Exception e)
            {
                Log.Exception(e);
            }
        }
    }

    private void Broadcast(Func<HandlerSet, bool> overrides, Action<Component> call)
    {
        var targets = new List<Component>();
        foreach (var scene in Scenes.OpenScenes.Append(Scenes.Persistent).ToArray())
        {
            foreach (var root in scene.GetRootObjects())
            {
                foreach (var c in root.GetComponentsInChildren<Component>())
                {
                    if (c.IsLive && overrides(c.Handlers))
                    {
                        targets.Add(c);
                    }
                }
            }
        }

        foreach (var c in targets)
        {
            if (c.IsLive)
            {
                Lifecycle.Call(c, call);
            }
        }
    }

    private static void SafeInvoke(Action? action)
    {
        if (action is null)
        {
            return;
        }

        foreach (var d in action.GetInvocationList())
        {
            try
            {
                ((Action)d)();
            }
            catch (Exception e)
            {
                Log.Exception(e);
            }
        }
    }

    private static void OnUnobservedTaskException(object? sender, UnobservedTaskExceptionEventArgs e)
    {
        Log.Exception(e.Exception.InnerExceptions.Count == 1 ? e.Exception.InnerExceptions[0] : e.Exception);
        e.SetObserved();
    }
}
