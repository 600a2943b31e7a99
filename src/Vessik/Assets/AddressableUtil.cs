using Puddle.Assets;
using Puddle.Scenes;
using Puddle.Timing;

namespace Vessik;

/// <summary>
/// One call for each common asset task, over the engine's asset library. Most come as a callback form, which
/// returns the library's handle at once and reports through <c>pOnComplete</c> (and <c>pProgress</c> once a frame
/// when given), and as an awaitable form. Nothing is cached or released here: handles belong to the caller.
/// </summary>
public static partial class AddressableUtil
{
    private const string LOAD_FAILED = "Failed to load asset: ";
    private const string UNLOAD_FAILED = "Failed to unload asset: ";

    private static AssetLibrary Library => AssetLibrary.Current;

    // With a progress callback, the wait polls once a frame on the global host; without one, it awaits in a task of its own.
    private static void WaitLoadTask(AssetHandle<object> operation, Action? pOnComplete, Action<float>? pProgress)
    {
        if (pProgress is null)
        {
            WaitLoadTask(operation, pOnComplete).Forget();
            return;
        }

        var waiter = new Waiter<object>(operation, _ => pOnComplete?.Invoke(), pProgress);
        Poll(waiter, () => waiter.Report(LOAD_FAILED));
    }

    private static async Task WaitLoadTask(AssetHandle<object> operation, Action? pOnComplete)
    {
        await operation.Task;
        pOnComplete?.Invoke();
        ReportFailure(operation, LOAD_FAILED);
    }

    private static void WaitLoadTask<T>(AssetHandle<T> operation, Action<T?>? pOnComplete, Action<float>? pProgress)
    {
        if (pProgress is null)
        {
            WaitLoadTask(operation, pOnComplete).Forget();
            return;
        }

        var waiter = new Waiter<T>(operation, pOnComplete, pProgress);

        // This report alone is guarded: an error inside it, the callback's included, is dropped without a line.
        Poll(waiter, () =>
        {
            try
            {
                waiter.Report(LOAD_FAILED);
            }
            catch (Exception)
            {
            }
        });
    }

    private static async Task WaitLoadTask<T>(AssetHandle<T> operation, Action<T?>? pOnComplete)
    {
        var result = await operation.Task;
        pOnComplete?.Invoke(result);
        ReportFailure(operation, LOAD_FAILED);
    }

    private static void WaitUnloadTask<T>(AssetHandle<T> operation, Action<bool>? pOnComplete, Action<float>? pProgress)
    {
        if (pProgress is null)
        {
            WaitUnloadTask(operation, pOnComplete).Forget();
            return;
        }

        var waiter = new Waiter<T>(operation, _ => pOnComplete?.Invoke(operation.Status == AssetStatus.Succeeded), pProgress);
        Poll(waiter, () => waiter.Report(UNLOAD_FAILED));
    }

    private static async Task WaitUnloadTask<T>(AssetHandle<T> operation, Action<bool>? pOnComplete)
    {
        await operation.Task;
        pOnComplete?.Invoke(operation.Status == AssetStatus.Succeeded);
        ReportFailure(operation, UNLOAD_FAILED);
    }

    private static void Poll<T>(Waiter<T> waiter, Action report) =>
        TimerEventsGlobal.Instance.WaitForCondition(new ConditionEvent(0)
        {
            triggerCondition = () => waiter.Operation.IsDone,
            onUpdate = () => waiter.Progress(waiter.Operation.PercentComplete),
            onTrigger = report,
        });

    // The outcome stays readable on a handle that released itself on completion, so an auto-released one reports too.
    private static void ReportFailure<T>(AssetHandle<T> operation, string prefix)
    {
        if (operation.Status == AssetStatus.Failed)
        {
            Debug.LogError(prefix + operation.Error, false);
        }
    }

    /// <summary>The component of a template or instance, or none when it is absent or carries none.</summary>
    private static TComponent? ComponentOf<TComponent>(SceneObject? obj)
        where TComponent : class => obj.IsAlive() ? obj.GetComponent<TComponent>() : null;

    /// <summary>A waiter with a progress callback: the handle and both callbacks, held only by its condition entry.</summary>
    private sealed class Waiter<T>(AssetHandle<T> operation, Action<T?>? onComplete, Action<float> progress)
    {
        public AssetHandle<T> Operation { get; } = operation;

        public Action<float> Progress { get; } = progress;

        public void Report(string failurePrefix)
        {
            onComplete?.Invoke(Operation.Result);
            ReportFailure(Operation, failurePrefix);
        }
    }
}
