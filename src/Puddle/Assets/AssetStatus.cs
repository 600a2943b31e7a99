namespace Puddle.Assets;

/// <summary>Where a load stands: still running, finished with its asset, or failed with an error.</summary>
public enum AssetStatus
{
    None,
    Succeeded,
    Failed,
}
