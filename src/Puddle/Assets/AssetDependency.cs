namespace Puddle.Assets;

/// <summary>Another asset that one asset needs before it can be built: its key and the type it is wanted as.</summary>
public sealed record AssetDependency(string Key, Type Type);
