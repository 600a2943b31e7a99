using System.Collections;
using Puddle.Assets;
using Puddle.Scenes;

namespace Vessik;

/// <summary>An authored reference to an asset, loaded on first request and held until <see cref="Unload"/>.</summary>
[Serializable]
public class AssetBundleRef<M>
    where M : class
{
    public AssetRef<M> reference = new();

    private AssetHandle<M>? m_operation;
    private M? m_asset;

    /// <summary>The loaded asset; absent until a load completes, and again once its handle has been released.</summary>
    public M? asset
    {
        get => IsPresent ? m_asset : null;
        set => m_asset = value;
    }

    // A released hold no longer keeps the asset loaded, so the next load asks the library again.
    private bool IsPresent => m_asset.IsAlive() && m_operation is not { IsValid: false };

    /// <summary>The asset, loaded at most once while it stays loaded; a failed load throws its error.</summary>
    public async Task<M?> LoadAsync()
    {
        if (IsPresent)
        {
            return m_asset;
        }

        var handle = Start();
        m_asset = await handle;
        return m_asset;
    }

    /// <summary>The same load as a routine: it waits for the handle once, then takes the asset.</summary>
    public IEnumerator IELoad()
    {
        if (IsPresent)
        {
            yield break;
        }

        var handle = Start();
        yield return handle;
        m_asset = handle.Result;
    }

    /// <summary>Releases the hold on the asset.</summary>
    public void Unload()
    {
        if (m_operation is { IsValid: true } held)
        {
            held.Release();
        }
    }

    private AssetHandle<M> Start() => m_operation = AssetLibrary.Current.LoadAsync<M>(reference);
}
