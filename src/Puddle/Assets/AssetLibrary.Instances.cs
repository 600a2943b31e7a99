using Puddle.Scenes;

namespace Puddle.Assets;

public sealed partial class AssetLibrary
{
    /// <summary>
    /// Loads a template and makes one tracked instance of it under <paramref name="parent"/> (the active scene when
    /// none), placed relative to the parent unless <paramref name="inWorldSpace"/>. The template stays loaded until
    /// the instance is released, by <see cref="ReleaseInstance"/> or by releasing the handle.
    /// </summary>
    public AssetHandle<SceneObject> InstantiateAsync(string key, Transform? parent = null, bool inWorldSpace = false) =>
        Instantiate(LoadAsync<object>(key), parent, inWorldSpace);

    public AssetHandle<SceneObject> InstantiateAsync(AssetRef reference, Transform? parent = null, bool inWorldSpace = false) =>
        Instantiate(LoadAsync<object>(reference), parent, inWorldSpace);

    public AssetHandle<SceneObject> InstantiateAsync(AssetLocation location, Transform? parent = null, bool inWorldSpace = false) =>
        Instantiate(LoadAsync<object>(location), parent, inWorldSpace);

    /// <summary>Destroys an instance made by the library and gives back its template; false for any other object.</summary>
    public bool ReleaseInstance(SceneObject? instance)
    {
        if (instance is null || !m_instances.TryGetValue(instance, out var operation))
        {
            return false;
        }

        operation.Free();
        return true;
    }

    /// <summary>Releases the instance an instantiation handle made; false when it made none or it was released already.</summary>
    public bool ReleaseInstance(AssetHandle<SceneObject> handle) =>
        handle.Operation is InstanceOperation && handle.IsValid && ReleaseInstance(handle.Result);

    private AssetHandle<SceneObject> Instantiate(AssetHandle<object> template, Transform? parent, bool inWorldSpace) =>
        Hold<SceneObject>(new InstanceOperation(this, template, parent, inWorldSpace));
}
