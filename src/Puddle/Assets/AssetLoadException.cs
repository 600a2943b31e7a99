namespace Puddle.Assets;

/// <summary>Why an asset could not be loaded; the message always starts with the key that was asked for.</summary>
public class AssetLoadException : Exception
{
    public AssetLoadException(string key, string reason, Exception? inner = null)
        : base($"asset '{key}': {reason}", inner)
    {
        Key = key;
        Reason = reason;
    }

    /// <summary>The key, label or content path that was asked for.</summary>
    public string Key { get; }

    /// <summary>The message without the key.</summary>
    public string Reason { get; }
}
