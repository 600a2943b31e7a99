namespace Puddle.Assets;

/// <summary>An operation whose answer is known at once (a local reply, a missing key); it is delivered on a later frame.</summary>
internal sealed class AnswerOperation(AssetLibrary library, string key, object? result, AssetLoadException? error)
    : AssetOperation(library, key)
{
    public override void Step()
    {
        if (IsLaterFrame)
        {
            CompleteNow();
        }
    }

    public override void CompleteNow()
    {
        if (error is null)
        {
            Succeed(result);
        }
        else
        {
            Fail(error);
        }
    }
}
