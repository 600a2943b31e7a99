namespace Vessik.Data.JObject;

/// <summary>A model that owns one saved document.</summary>
public interface IJObjectModel
{
    JObjectData Data { get; }
}
