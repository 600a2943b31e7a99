using Puddle;
using Puddle.Scenes;

namespace Vessik;

/// <summary>
/// Base of configuration assets whose tables are refreshed from JSON array files among the content: a concrete
/// collection declares its tables as fields and fills each in <see cref="LoadData"/> through the loaders here.
/// </summary>
public abstract class ConfigCollection : Asset
{
    [Serialized]
    private bool m_loadFromResources;

    [Serialized]
    private string m_loadFromFolder = "";

    protected ConfigCollection()
    {
    }

    protected ConfigCollection(string name, bool loadFromResources, string loadFromFolder)
        : base(name)
    {
        m_loadFromResources = loadFromResources;
        m_loadFromFolder = loadFromFolder ?? "";
    }

    /// <summary>Assigns each table the result of one loader call with the table's file name.</summary>
    public abstract void LoadData();

    /// <summary>The text of the file "folder/<paramref name="pFile"/>" among the content; none when loading is off or there is no such file.</summary>
    protected string? LoadConfig(string pFile)
    {
        if (!m_loadFromResources)
        {
            return null;
        }

        return TextResources.Read(m_loadFromFolder + "/" + pFile);
    }

    /// <summary>The file's records as an array; none, with an error line naming the record type, when it cannot be read.</summary>
    protected T[]? LoadToArray<T>(string pFile) => JsonHelper.ToArray<T>(LoadConfig(pFile));

    /// <summary>The file's records as a list; none, with an error line naming the record type, when it cannot be read.</summary>
    protected List<T>? LoadToList<T>(string pFile) => JsonHelper.ToList<T>(LoadConfig(pFile));
}
