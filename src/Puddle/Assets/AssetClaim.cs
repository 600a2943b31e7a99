namespace Puddle.Assets;

/// <summary>One count on an operation, shared by a handle and the views made from it; released once.</summary>
internal sealed class AssetClaim(AssetOperation operation)
{
    public AssetOperation Operation { get; } = operation;

    public bool IsReleased { get; private set; }

    /// <summary>Gives the count back; false when it was already given back.</summary>
    public bool Release()
    {
        if (IsReleased)
        {
            return false;
        }

        IsReleased = true;
        Operation.Unclaim(this);
        return true;
    }

    /// <summary>Marks the claim released without telling the operation (which is being freed or swept).</summary>
    public void Drop() => IsReleased = true;
}
