namespace Puddle.Assets;

/// <summary>The content file, or folder, that an asset is read from; loaders read it on a worker thread.</summary>
public sealed record AssetFile(string FullPath)
{
    public bool IsFolder => Directory.Exists(FullPath);

    public byte[] ReadAllBytes() => File.ReadAllBytes(FullPath);
}
