namespace Puddle.Json;

/// <summary>Lets a by-field object prepare itself before it is written and rebuild what it derives after it is read.</summary>
public interface ISerializationCallbacks
{
    /// <summary>Called before the object's fields are written, parents before their children.</summary>
    void OnBeforeWrite();

    /// <summary>Called once the whole text has been read without error, children before their parents.</summary>
    void OnAfterRead();
}
