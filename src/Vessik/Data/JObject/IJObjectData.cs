namespace Vessik.Data.JObject;

/// <summary>One persisted JSON document: written, read and deleted under its preference key.</summary>
public interface IJObjectData
{
    void Save(bool minimizeSize);

    bool Load();

    void Delete();

    string ToJson(bool minimizeSize);
}
