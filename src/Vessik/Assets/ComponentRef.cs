using System.Collections;
using Puddle.Assets;
using Puddle.Logging;
using Puddle.Scenes;

namespace Vessik;

/// <summary>
/// A reference to an object template that carries a <typeparamref name="TComponent"/>, with the component of its
/// loaded template and of its latest instance. Every <see cref="InstantiateAsync"/> makes a new instance.
/// </summary>
[Serializable]
public class ComponentRef<TComponent> : AssetRef
    where TComponent : Component
{
    [NonSerialized]
    public TComponent? instance;

    /// <summary>The full name of the component type found when the reference was checked.</summary>
    public string type = "";

    [NonSerialized]
    public TComponent? asset;

    /// <summary>True while a load or an instantiation waits; reset whatever the outcome.</summary>
    [NonSerialized]
    public bool loading;

    private AssetHandle<SceneObject>? m_operation;

    public ComponentRef()
    {
    }

    public ComponentRef(string guid)
        : base(guid)
    {
    }

    /// <summary>True for a scene object that carries the component, whose type name it then records.</summary>
    public virtual bool ValidateAsset(EngineObject obj)
    {
        if (obj is SceneObject template && template.GetComponent<TComponent>() is { } component)
        {
            type = component.GetType().FullName ?? "";
            return true;
        }

        return false;
    }

    /// <summary>A path alone cannot show the component: always false.</summary>
    public virtual bool ValidateAsset(string path) => false;

    public bool HasType(Type checkType) => typeof(TComponent).IsAssignableFrom(checkType);

    /// <summary>The template's component, through this reference's own load (shared when it holds one); a failure throws its error.</summary>
    public async Task<TComponent?> LoadAssetAsync()
    {
        if (asset.IsAlive())
        {
            return asset;
        }

        var handle = LoadAssetAsync<SceneObject>();
        loading = true;
        try
        {
            return TakeAsset(await handle);
        }
        finally
        {
            loading = false;
        }
    }

    /// <summary>The same load as a routine; a failure ends the routine with its error.</summary>
    public IEnumerator IELoadAsset()
    {
        if (asset.IsAlive())
        {
            yield break;
        }

        var handle = LoadAssetAsync<SceneObject>();
        loading = true;
        yield return handle;
        loading = false;
        ThrowIfFailed(handle);
        TakeAsset(handle.Result);
    }

    /// <summary>A new tracked instance under <paramref name="parent"/>, switched on or off; a failure throws its error.</summary>
    public new async Task<TComponent?> InstantiateAsync(Transform? parent, bool pDefaultActive = false)
    {
        var handle = m_operation = AssetLibrary.Current.InstantiateAsync(this, parent, false);
        loading = true;
        SceneObject made;
        try
        {
            made = await handle;
        }
        finally
        {
            loading = false;
        }

        made.SetActive(pDefaultActive);
        instance = made.GetComponent<TComponent>();
        Debug.Log("Instantiate Asset Bundle " + made.Name);
        return instance;
    }

    /// <summary>A plain copy of the loaded template under <paramref name="parent"/>, named as it, unless an instance exists.</summary>
    public void Instantiate(Transform? parent, bool defaultActive = false)
    {
        if (instance.IsAlive())
        {
            return;
        }

        instance = AssetCopies.Copy(asset, parent, defaultActive);
    }

    /// <summary>Releases the instance and the template; errors are written to the engine log, never thrown.</summary>
    public void Unload()
    {
        try
        {
            if (instance.IsAlive())
            {
                var name = instance.Name;
                if (m_operation is { IsValid: true } made && AssetLibrary.Current.ReleaseInstance(made))
                {
                    Debug.Log("Unload asset bundle success " + name);
                }
            }

            if (asset.IsAlive())
            {
                var name = asset.Name;
                asset = null;
                ReleaseAsset();
                Debug.Log("Unload asset bundle success " + name);
            }
        }
        catch (Exception e)
        {
            Log.Exception(e);
        }
    }

    internal static void ThrowIfFailed<T>(AssetHandle<T> handle)
    {
        if (handle.Error is { } error)
        {
            throw error;
        }
    }

    private TComponent? TakeAsset(SceneObject? template)
    {
        asset = template?.GetComponent<TComponent>();
        if (asset.IsAlive())
        {
            Debug.Log("Load Asset Bundle " + asset.Name);
        }

        return asset;
    }
}
