using System.Collections;
using Puddle.Scenes;
using Puddle.Timing;

namespace Vessik;

/// <summary>
/// Loads and unloads scenes by name and reports progress as a loading bar shows it: the engine's progress is
/// stretched so that its stopping point (0.9, activation held back) counts as complete, an optional minimum loading
/// time fills the last quarter of the bar, and the new scene activates only after completion is reported. The
/// progress routines run on the persistent timer host, so they outlive the scene change they cause.
/// </summary>
public static class SceneLoader
{
    // Where the engine's progress stops while activation is held back.
    private const float HELD_PROGRESS = 0.9f;

    // The share of the bar that a minimum loading time fills after the load itself.
    private const float FAKE_PROGRESS = 0.25f;

    private static Puddle.Scenes.SceneLoader Scenes => Puddle.Engine.Current.Scenes;

    /// <summary>
    /// Starts loading the scene over the coming frames and returns the engine's operation (through which the caller
    /// may allow activation later), or none, with progress 1 and completion reported at once, when the scene is
    /// already loaded and <paramref name="reLoad"/> is false.
    /// </summary>
    public static SceneLoadHandle? LoadSceneAsync(
        string pScene,
        bool pIsAdditive,
        bool pAutoActive,
        Action<float>? pOnProgress,
        Action? pOnCompleted,
        float pFixedLoadTime = 0f,
        bool reLoad = false)
    {
        if (Scenes.GetSceneByName(pScene) is { IsLoaded: true } && !reLoad)
        {
            pOnProgress?.Invoke(1f);
            pOnCompleted?.Invoke();
            return null;
        }

        var operation = Scenes.LoadAsync(pScene, pIsAdditive ? LoadMode.Additive : LoadMode.Single);
        operation.AllowActivation = false;
        TimerEventsGlobal.Instance.StartRoutine(IE_Progress(operation, pAutoActive, pOnProgress, pOnCompleted, pFixedLoadTime));
        return operation;
    }

    /// <summary>Loads the scene inside this call, unless a scene of that name is loaded and <paramref name="pReload"/> is false.</summary>
    public static void LoadScene(string pScene, bool pIsAdditive, bool pReload)
    {
        if (Scenes.GetSceneByName(pScene) is { IsLoaded: true } && !pReload)
        {
            return;
        }

        Scenes.Load(pScene, pIsAdditive ? LoadMode.Additive : LoadMode.Single);
    }

    /// <summary>Unloads the open scene of that name over the coming frames; none, after reporting 1 and completion, when there is none.</summary>
    public static SceneLoadHandle? UnloadSceneAsync(string pScene, Action<float>? pOnProgress, Action? pOnCompleted) =>
        UnloadScene(Scenes.GetSceneByName(pScene), pOnProgress, pOnCompleted);

    /// <inheritdoc cref="UnloadSceneAsync"/>
    public static SceneLoadHandle? UnloadScene(Scene? pScene, Action<float>? pOnProgress, Action? pOnCompleted)
    {
        if (pScene is not { IsLoaded: true })
        {
            pOnProgress?.Invoke(1f);
            pOnCompleted?.Invoke();
            return null;
        }

        var operation = Scenes.UnloadAsync(pScene);
        TimerEventsGlobal.Instance.StartRoutine(IE_Progress(operation, false, pOnProgress, pOnCompleted, 0f));
        return operation;
    }

    private static IEnumerator IE_Progress(
        SceneLoadHandle operation, bool autoActive, Action<float>? onProgress, Action? onCompleted, float fixedLoadTime)
    {
        onProgress?.Invoke(0f);
        var startTime = GameTime.UnscaledTime;
        var fakeProgress = FAKE_PROGRESS;

        // With a minimum time the load itself fills the bar up to where the timed phase takes over.
        var loadShare = fixedLoadTime > 0f ? 1f - fakeProgress : 1f;
        float progress;
        do
        {
            progress = Math.Clamp(operation.Progress / HELD_PROGRESS, 0f, 1f);
            onProgress?.Invoke(progress * loadShare);
            yield return null;
        }
        while (!operation.IsDone && progress < 1f);

        // The target is in unscaled time but is filled with scaled frame time, so the time scale stretches it.
        var additionalTime = fixedLoadTime - (GameTime.UnscaledTime - startTime);
        if (additionalTime > 0f)
        {
            var t = 0f;
            while (true)
            {
                t += GameTime.DeltaTime;
                if (t > additionalTime)
                {
                    break;
                }

                onProgress?.Invoke(1f - fakeProgress + (t / additionalTime * fakeProgress));
                yield return null;
            }
        }

        onProgress?.Invoke(1f);
        onCompleted?.Invoke();
        if (autoActive)
        {
            operation.AllowActivation = true;
        }
    }
}
