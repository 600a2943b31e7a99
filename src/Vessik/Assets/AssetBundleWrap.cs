using System.Collections;
using Puddle.Assets;
using Puddle.Logging;
using Puddle.Scenes;
using Puddle.Timing;

namespace Vessik;

/// <summary>
/// A template and at most one live instance of it, made on first use (a menu popup, say). <see cref="loading"/>
/// is true while the library works and false again whatever the outcome, so a failed load can be tried again.
/// </summary>
[Serializable]
public class AssetBundleWrap<T>
    where T : Component
{
    private const string CLONE_SUFFIX = "(Clone)";

    /// <summary>Where the instance is made.</summary>
    public Transform? parent;

    public ComponentRef<T> reference = new();

    [NonSerialized]
    public T? instance;

    // The counted handles the wrap holds: the template's load, and the instance the library made. Each is given back
    // before another takes its place (a retry after a failure, a second load) and at unloading.
    private AssetHandle<SceneObject>? m_load;
    private AssetHandle<SceneObject>? m_made;

    public bool loading { get; private set; }

    /// <summary>The component of the loaded template.</summary>
    public T? asset { get; private set; }

    /// <summary>The template's component, loaded once; a failed load throws its error and may be tried again.</summary>
    public async Task<T?> LoadAsync()
    {
        if (asset.IsAlive())
        {
            return asset;
        }

        var handle = StartLoad();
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
    public IEnumerator IELoad()
    {
        if (asset.IsAlive())
        {
            yield break;
        }

        var handle = StartLoad();
        yield return handle;
        loading = false;
        ComponentRef<T>.ThrowIfFailed(handle);
        TakeAsset(handle.Result);
    }

    /// <summary>
    /// The instance: the existing one; else a copy of the loaded template; else one made by the library under
    /// <see cref="parent"/>, without "(Clone)" in its name. A failure throws its error and may be tried again.
    /// </summary>
    public async Task<T?> InstantiateAsync(bool defaultActive = false)
    {
        if (instance.IsAlive())
        {
            return instance;
        }

        if (asset.IsAlive())
        {
            return instance = AssetCopies.Copy(asset, parent, defaultActive);
        }

        var handle = StartInstance();
        SceneObject made;
        try
        {
            made = await handle;
        }
        finally
        {
            loading = false;
        }

        return TakeInstance(made, defaultActive);
    }

    /// <summary>The same as a routine; a failure ends the routine with its error.</summary>
    public IEnumerator IEInstantiate(bool defaultActive = false)
    {
        if (instance.IsAlive())
        {
            yield break;
        }

        if (asset.IsAlive())
        {
            instance = AssetCopies.Copy(asset, parent, defaultActive);
            yield break;
        }

        var handle = StartInstance();
        yield return handle;
        loading = false;
        ComponentRef<T>.ThrowIfFailed(handle);
        TakeInstance(handle.Result!, defaultActive);
    }

    /// <summary>A copy of the loaded template, named as it, unless the instance exists.</summary>
    public void Instantiate(bool defaultActive = false)
    {
        if (!instance.IsAlive())
        {
            instance = AssetCopies.Copy(asset, parent, defaultActive);
        }
    }

    /// <summary>
    /// Whether the instance exists now. It is made at once from a loaded template; otherwise its making starts
    /// here, and the call says false until it is done. While a load or instantiation waits, nothing more starts.
    /// </summary>
    public bool InstanceLoaded(bool active = false)
    {
        if (loading)
        {
            return false;
        }

        if (!instance.IsAlive() && asset.IsAlive())
        {
            Instantiate(active);
        }

        if (!instance.IsAlive())
        {
            InstantiateAsync(active).Forget();
        }

        return instance.IsAlive();
    }

    /// <summary>Destroys or releases the instance and releases the template; errors are written to the engine log, never thrown.</summary>
    public void Unload()
    {
        try
        {
            if (asset.IsAlive())
            {
                Debug.Log("Unload Asset Bundle " + asset.Name);
                // An instance the library made goes back to it; a plain copy of the template is destroyed.
                if (!ReleaseMade() && instance.IsAlive())
                {
                    EngineObject.Destroy(instance.SceneObject);
                }

                m_load?.Release();
            }
            else if (instance.IsAlive())
            {
                var name = instance.Name;
                if (ReleaseMade())
                {
                    Debug.Log("Unload Asset Bundle " + name);
                }
            }
        }
        catch (Exception e)
        {
            Log.Exception(e);
        }
    }

    private AssetHandle<SceneObject> StartLoad()
    {
        loading = true;
        m_load?.Release();
        return m_load = AssetLibrary.Current.LoadAsync<SceneObject>(reference);
    }

    private AssetHandle<SceneObject> StartInstance()
    {
        loading = true;
        ReleaseMade();
        return m_made = AssetLibrary.Current.InstantiateAsync(reference, parent, false);
    }

    /// <summary>Gives back the library's instance (destroying it if it lives); true when there was one to give back.</summary>
    private bool ReleaseMade()
    {
        if (m_made is not { IsValid: true } made)
        {
            return false;
        }

        var released = AssetLibrary.Current.ReleaseInstance(made);

        // A failed or destroyed instance still holds its count on the template.
        made.Release();
        return released;
    }

    private T? TakeAsset(SceneObject? template)
    {
        if (template.IsAlive())
        {
            asset = template.GetComponent<T>();
        }

        if (asset.IsAlive())
        {
            Debug.Log("Load Asset Bundle " + asset.Name);
        }

        return asset;
    }

    private T? TakeInstance(SceneObject made, bool active)
    {
        made.SetActive(active);
        made.Name = made.Name.Replace(CLONE_SUFFIX, "", StringComparison.Ordinal);
        instance = made.GetComponent<T>();
        Debug.Log("Instantiate Asset Bundle " + made.Name);
        return instance;
    }
}
