using Puddle.Logging;

namespace Puddle.Assets;

/// <summary>
/// Several loads as one: the result lists the items in input order. A failed item leaves nothing at its place and
/// fails only itself: the batch then fails with an <see cref="AssetBatchException"/> but keeps its list.
/// </summary>
internal sealed class BatchOperation<T>(AssetLibrary library, string key, IReadOnlyList<AssetHandle<T>> items, Action<T>? each)
    : AssetOperation(library, key)
{
    private readonly bool[] m_reported = new bool[items.Count];

    public override float Progress =>
        IsDone ? 1f : items.Count == 0 ? 0f : items.Average(i => i.PercentComplete) * 0.99f;

    public override void Step()
    {
        var all = true;
        for (var i = 0; i < items.Count; i++)
        {
            if (items[i].IsDone)
            {
                Report(i);
            }
            else
            {
                all = false;
            }
        }

        if (all && IsLaterFrame)
        {
            Finish();
        }
    }

    public override void CompleteNow()
    {
        for (var i = 0; i < items.Count; i++)
        {
            items[i].WaitForCompletion();
            Report(i);
        }

        Finish();
    }

    protected override void OnFree()
    {
        foreach (var item in items)
        {
            item.Release();
        }
    }

    /// <summary>Hands a finished item to the per-asset callback, once, when it succeeded.</summary>
    private void Report(int index)
    {
        if (m_reported[index])
        {
            return;
        }

        m_reported[index] = true;
        if (each is null || items[index].Status != AssetStatus.Succeeded)
        {
            return;
        }

        try
        {
            each(items[index].Result!);
        }
        catch (Exception e)
        {
            Log.Exception(e);
        }
    }

    private void Finish()
    {
        var results = items.Select(i => i.Status == AssetStatus.Succeeded ? i.Result : default).ToList();
        var failures = new Dictionary<int, AssetLoadException>();
        for (var i = 0; i < items.Count; i++)
        {
            if (items[i].Error is { } error)
            {
                failures[i] = error;
            }
        }

        if (failures.Count == 0)
        {
            Succeed(results);
        }
        else
        {
            Fail(new AssetBatchException(Key, failures), results);
        }
    }
}
