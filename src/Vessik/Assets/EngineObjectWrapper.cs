using Puddle.Scenes;

namespace Vessik;

/// <summary>Holds one engine object and hands it out as a <typeparamref name="T"/>, or none when it is not one.</summary>
[Serializable]
public class EngineObjectWrapper<T>(EngineObject value)
    where T : class
{
    [Puddle.Serialized]
    private EngineObject value = value;

    public T? Value => value as T;
}
