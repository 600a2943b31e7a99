using Gloopvale.Config;
using Puddle.Assets;
using Puddle.Rendering.Sprites;
using Puddle.Scenes;

namespace Gloopvale;

/// <summary>One skin of the content catalogue, named by the id the save keeps, with the rewarded ads watched toward it.</summary>
public class Skin : Asset
{
    /// <summary>The skin's text id, such as "Skin_00".</summary>
    public string skinID = "";

    /// <summary>The avatar picture.</summary>
    public AssetRef skinAvatarRef = new();

    /// <summary>The 3D model template, whose root carries a <see cref="SlimeSkin"/>.</summary>
    public AssetRef skinPrefabRef = new();

    private SkinConfig? m_config;
    private Action<int>? m_adWatchesChanged;
    private int m_adWatches;

    /// <summary>
    /// The skin's priced record: the cached one while its text id is set, else the first of the skins table with
    /// this skin's id, ignoring case.
    /// </summary>
    public SkinConfig? Config
    {
        get
        {
            if (m_config is { idString.Length: > 0 })
            {
                return m_config;
            }

            m_config = Array.Find(DataConfigCollection.Instance.skins, s => string.Equals(s.idString, skinID, StringComparison.OrdinalIgnoreCase));
            return m_config;
        }
    }

    /// <summary>Rewarded ads watched toward this skin; a change is told to the callback given to <see cref="Init"/>.</summary>
    public int adWatched
    {
        get => m_adWatches;
        set
        {
            m_adWatches = value;
            m_adWatchesChanged?.Invoke(value);
        }
    }

    /// <summary>The loaded avatar, or none.</summary>
    public Sprite? skinAvatar { get; private set; }

    /// <summary>The loaded model template, or none.</summary>
    public SceneObject? skinPrefab { get; private set; }

    /// <summary>Loads the avatar picture and keeps it.</summary>
    public async Task LoadAvatarAsync() => skinAvatar = await skinAvatarRef.LoadAssetAsync<Sprite>();

    /// <summary>Loads the model template and keeps it.</summary>
    public async Task LoadPrefabAsync() => skinPrefab = await skinPrefabRef.LoadAssetAsync<SceneObject>();

    /// <summary>Starts both loads at once and keeps both.</summary>
    public async Task LoadAssetsAsync()
    {
        var avatar = skinAvatarRef.LoadAssetAsync<Sprite>();
        var model = skinPrefabRef.LoadAssetAsync<SceneObject>();
        skinAvatar = await avatar;
        skinPrefab = await model;
    }

    /// <summary>Lets the avatar go when it was loaded through its reference.</summary>
    public void UnloadAvatar()
    {
        if (skinAvatarRef.IsValid())
        {
            skinAvatar = null;
            skinAvatarRef.ReleaseAsset();
        }
    }

    /// <summary>Lets the model template go when it was loaded through its reference.</summary>
    public void UnloadModel()
    {
        if (skinPrefabRef.IsValid())
        {
            skinPrefab = null;
            skinPrefabRef.ReleaseAsset();
        }
    }

    /// <summary>Lets both go.</summary>
    public void UnloadAsset()
    {
        skinAvatar = null;
        skinPrefab = null;
        if (skinAvatarRef.IsValid())
        {
            skinAvatarRef.ReleaseAsset();
        }

        if (skinPrefabRef.IsValid())
        {
            skinPrefabRef.ReleaseAsset();
        }
    }

    /// <summary>Takes the saved count and the callback that stores later changes; the callback is not called here.</summary>
    public void Init(int adsWatched, Action<int> onAdWatchedChanged)
    {
        m_adWatches = adsWatched;
        m_adWatchesChanged = onAdWatchedChanged;
    }
}
