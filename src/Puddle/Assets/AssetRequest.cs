namespace Puddle.Assets;

/// <summary>What a loader is asked to build: the asset's key, kind and content path, and the type the caller wants.</summary>
public sealed record AssetRequest(string Key, string Kind, string? Path, Type RequestedType);
