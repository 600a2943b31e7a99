namespace Vessik.Service;

/// <summary>A file in cloud storage: its folder, name and metadata text.</summary>
public sealed class SavedFileDefinition
{
    public string rootFolder;
    public string fileName;
    public string metaData;

    public SavedFileDefinition(string rootFolder, string fileName, IDictionary<string, string>? metaData)
    {
        this.rootFolder = rootFolder;
        this.fileName = fileName;
        this.metaData = BuildMetaData(metaData);
    }

    /// <summary>Every entry with a key and a value as "key=value", in enumeration order, joined by one backslash.</summary>
    public static string BuildMetaData(IDictionary<string, string>? metaData) => metaData is null
        ? ""
        : string.Join('\\', metaData.Where(static e => !string.IsNullOrEmpty(e.Key) && !string.IsNullOrEmpty(e.Value)).Select(static e => e.Key + "=" + e.Value));

    public string GetStorageLocation(string bucket) => bucket + "/" + rootFolder + "/" + fileName;
}
