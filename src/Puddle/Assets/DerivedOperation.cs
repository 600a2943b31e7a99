/*
 * Waits for the source handle, by polling in Step or blocking in CompleteNow, then Finish passes
 * its result through the map or hands on the source's error unchanged.
 */
namespace Puddle.Assets;

/// <summary>An answer made from another handle's result (the sprites of one asset, say); it holds that handle.</summary>
internal sealed class DerivedOperation(AssetLibrary library, AssetHandle<object> source, Func<object?, object?> map)
    : AssetOperation(library, source.Key)
{
    public override float Progress => IsDone ? 1f : source.PercentComplete * 0.99f;

    public override void Step()
    {
        if (source.IsDone)
        {
            Finish();
        }
    }

    public override void CompleteNow()
    {
        source.WaitForCompletion();
        Finish();
    }

    protected override void OnFree() => source.Release();

    private void Finish()
    {
        if (source.Error is { } error)
        {
            Fail(error);
            return;
        }

        object? mapped;
        try
        {
            mapped = map(source.Result);
        }
        catch (InvalidCastException e)
        {
            // A failed cast in the map becomes a failed load under this key; other exceptions from
            // the map go on to the caller.
            Fail(new AssetLoadException(Key, e.Message, e));
            return;
        }

        Succeed(mapped);
    }
}
