using Puddle.Logging;
using Puddle.Timing;

namespace Puddle.Assets;

/// <summary>
/// The shared work behind handles: one load, instantiation, batch or answer. It counts the claims its handles hold
/// and is freed when the last one is released. Everything here runs on the main loop.
/// </summary>
internal abstract class AssetOperation(AssetLibrary library, string key)
{
    private readonly List<WeakReference<AssetClaim>> m_claims = [];
    private List<Action>? m_whenDone = [];

    public AssetLibrary Library { get; } = library;

    /// <summary>The key, label, path or scene name the operation is about.</summary>
    public string Key { get; } = key;

    /// <summary>The frame the operation started in; it completes on a later one.</summary>
    public long StartFrame { get; } = GameTime.FrameCount;

    public bool IsDone { get; private set; }

    public bool IsFreed { get; private set; }

    public object? Result { get; private set; }

    public AssetLoadException? Error { get; private set; }

    public int RefCount => m_claims.Count;

    /// <summary>0 to 1; 1 once done.</summary>
    public virtual float Progress => IsDone ? 1f : 0f;

    /// <summary>Whether this frame may deliver a result: never the frame the operation started in.</summary>
    protected bool IsLaterFrame => GameTime.FrameCount > StartFrame;

    /// <summary>Moves the work on; called once a frame while the operation is pending.</summary>
    public virtual void Step()
    {
    }

    /// <summary>Finishes the work inside this call, on the main thread.</summary>
    public abstract void CompleteNow();

    public AssetClaim Claim()
    {
        var claim = new AssetClaim(this);
        m_claims.Add(new WeakReference<AssetClaim>(claim));
        return claim;
    }

    public void Unclaim(AssetClaim claim)
    {
        m_claims.RemoveAll(w => w.TryGetTarget(out var c) && ReferenceEquals(c, claim));
        if (m_claims.Count == 0)
        {
            Library.OnUnreferenced(this);
        }
    }

    /// <summary>Forgets the claims whose handles were dropped without a release; returns how many.</summary>
    public int SweepLostClaims()
    {
        var lost = m_claims.RemoveAll(w => !w.TryGetTarget(out _));
        if (lost > 0 && m_claims.Count == 0)
        {
            Library.OnUnreferenced(this);
        }

        return lost;
    }

    /// <summary>Runs <paramref name="callback"/> when the operation is done; at once when it is already.</summary>
    public void WhenDone(Action callback)
    {
        if (m_whenDone is null)
        {
            callback();
        }
        else
        {
            m_whenDone.Add(callback);
        }
    }

    /// <summary>Frees what the operation holds; the library calls it when the last claim is released.</summary>
    public void Free()
    {
        if (IsFreed)
        {
            return;
        }

        IsFreed = true;
        foreach (var weak in m_claims)
        {
            if (weak.TryGetTarget(out var claim))
            {
                claim.Drop();
            }
        }

        m_claims.Clear();
        try
        {
            OnFree();
        }
        catch (Exception e)
        {
            Log.Error($"asset '{Key}' could not be freed cleanly");
            Log.Exception(e);
        }
    }

    protected virtual void OnFree()
    {
    }

    protected void Succeed(object? result) => Finish(result, null);

    /// <summary>Fails with <paramref name="error"/>; a partial <paramref name="result"/> (a batch's list) may come with it.</summary>
    protected void Fail(AssetLoadException error, object? result = null) => Finish(result, error);

    private void Finish(object? result, AssetLoadException? error)
    {
        if (IsDone)
        {
            return;
        }

        IsDone = true;
        Result = result;
        Error = error;
        var callbacks = m_whenDone!;
        m_whenDone = null;
        foreach (var callback in callbacks)
        {
            try
            {
                callback();
            }
            catch (Exception e)
            {
                Log.Exception(e);
            }
        }

        Library.OnDone(this);
    }
}
