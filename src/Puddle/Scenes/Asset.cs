namespace Puddle.Scenes;

/// <summary>
/// An engine object that lives outside scenes (meshes, textures, channels, configuration). Template copies share
/// assets rather than copying them.
/// </summary>
public abstract class Asset(string name) : EngineObject(name)
{
    protected Asset()
        : this("")
    {
    }
}
