using System.Runtime.CompilerServices;
using Puddle.Logging;
using Puddle.Timing;

namespace Puddle.Assets;

/// <summary>
/// A counted hold on a load, instantiation or answer of the asset library. It completes on a later frame on the
/// main loop. <c>await handle</c> throws the error of a failed one; <see cref="Task"/> completes with the result,
/// or the default on failure. Release each handle once; the asset is freed when its last handle is released.
/// Routines can yield a handle.
/// </summary>
public sealed class AssetHandle<T> : IWaitable
{
    private readonly AssetClaim m_claim;
    private readonly bool m_autoRelease;
    private Action<AssetHandle<T>>? m_completed;
    private TaskCompletionSource<T>? m_throwing;
    private TaskCompletionSource<T?>? m_quiet;

    internal AssetHandle(AssetClaim claim, bool autoRelease = false)
    {
        m_claim = claim;
        m_autoRelease = autoRelease;
        claim.Operation.WhenDone(Settle);
    }

    /// <summary>The key, label, path or scene name this handle is about.</summary>
    public string Key => Operation.Key;

    public bool IsDone { get; private set; }

    /// <summary>False once released (by this handle, a view of it, or the release of its instance).</summary>
    public bool IsValid => !m_claim.IsReleased && !Operation.IsFreed;

    /// <summary>From 0 to 1, which it reaches when done.</summary>
    public float PercentComplete => IsDone ? 1f : Math.Clamp(Operation.Progress, 0f, 1f);

    public AssetStatus Status { get; private set; }

    public AssetLoadException? Error { get; private set; }

    /// <summary>The asset once succeeded; on failure the default, except a batch's list, which keeps the items that loaded.</summary>
    public T? Result { get; private set; }

    /// <summary>Completes with <see cref="Result"/> whether the handle succeeded or failed; it never throws.</summary>
    public Task<T?> Task => (m_quiet ??= NewSource<T?>(quiet: true)).Task;

    internal AssetOperation Operation => m_claim.Operation;

    /// <summary>Raised once on completion; a listener added after that is called at once.</summary>
    public event Action<AssetHandle<T>>? Completed
    {
        add
        {
            if (IsDone)
            {
                Notify(value);
            }
            else
            {
                m_completed += value;
            }
        }

        remove => m_completed -= value;
    }

    /// <summary>Awaits completion on the main loop; throws <see cref="Error"/> when the handle failed.</summary>
    public TaskAwaiter<T> GetAwaiter() => (m_throwing ??= NewSource<T>(quiet: false)).Task.GetAwaiter();

    /// <summary>
    /// Finishes the work inside this call on the main thread (the file is read there if it is not read yet) and
    /// returns the result, or the default on failure. The frame loop is not needed, so this cannot deadlock it.
    /// </summary>
    public T? WaitForCompletion()
    {
        if (!IsDone)
        {
            if (!Puddle.Engine.Current.Context.IsMainThread)
            {
                throw new InvalidOperationException("an asset load can only be completed at once on the main thread");
            }

            Operation.CompleteNow();
        }

        return Result;
    }

    /// <summary>Gives the handle's count back; a second call does nothing. A handle still loading fails as released.</summary>
    public void Release()
    {
        if (m_claim.Release() && !IsDone)
        {
            Settle();
        }
    }

    /// <summary>A view of the same hold with another result type; it shares this handle's count and release.</summary>
    public AssetHandle<TOther> Convert<TOther>() => new(m_claim);

    public override string ToString() => $"{Key} ({Status})";

    private void Settle()
    {
        if (IsDone)
        {
            return;
        }

        var op = Operation;
        if (m_claim.IsReleased)
        {
            Error = new AssetLoadException(Key, "the handle was released before the load finished");
        }
        else if (op.Error is { } error)
        {
            Error = error;
            Result = op.Result is T partial ? partial : default;
        }
        else if (op.Result is T result)
        {
            Result = result;
        }
        else if (op.Result is not null || (typeof(T).IsValueType && Nullable.GetUnderlyingType(typeof(T)) is null))
        {
            Error = new AssetLoadException(Key, $"it is {op.Result?.GetType().Name ?? "nothing"}, not {typeof(T).Name}");
        }

        Status = Error is null ? AssetStatus.Succeeded : AssetStatus.Failed;
        IsDone = true;
        var listeners = m_completed;
        m_completed = null;
        Notify(listeners);
        Complete(m_throwing, quiet: false);
        Complete(m_quiet, quiet: true);
        if (m_autoRelease)
        {
            m_claim.Release();
        }
    }

    private void Notify(Action<AssetHandle<T>>? listeners)
    {
        if (listeners is null)
        {
            return;
        }

        foreach (var listener in listeners.GetInvocationList())
        {
            try
            {
                ((Action<AssetHandle<T>>)listener)(this);
            }
            catch (Exception e)
            {
                Log.Exception(e);
            }
        }
    }

    private TaskCompletionSource<TResult> NewSource<TResult>(bool quiet)
    {
        // Continuations go back through the main-loop context rather than running inside the library's frame pass.
        var source = new TaskCompletionSource<TResult>(TaskCreationOptions.RunContinuationsAsynchronously);
        if (IsDone)
        {
            Complete(source, quiet);
        }

        return source;
    }

    private void Complete<TResult>(TaskCompletionSource<TResult>? source, bool quiet)
    {
        if (source is null)
        {
            return;
        }

        if (!quiet && Error is not null)
        {
            source.TrySetException(Error);
        }
        else
        {
            source.TrySetResult((TResult)(object?)Result!);
        }
    }
}
