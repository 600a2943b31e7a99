using Puddle.Assets;
using Puddle.Rendering;
using Puddle.Rendering.Sprites;
using Puddle.Scenes;

namespace Vessik;

// Single loads. Over a reference the reference rule applies: a reference that holds a load hands out a view of
// it, and otherwise starts its own load, which it holds from then on. Awaitable forms throw a failure's error,
// except the one over an untyped reference, which yields none.
public static partial class AddressableUtil
{
    public static AssetHandle<TObject> LoadAssetAsync<TObject>(string pAddress, Action<TObject?>? pOnComplete, Action<float>? pProgress = null) =>
        Waited(Library.LoadAsync<TObject>(pAddress), pOnComplete, pProgress);

    public static async Task<TObject> LoadAssetAsync<TObject>(string pAddress) => await Library.LoadAsync<TObject>(pAddress);

    public static AssetHandle<TObject> LoadAssetAsync<TObject, TReference>(TReference pReference, Action<TObject?>? pOnComplete, Action<float>? pProgress = null)
        where TReference : AssetRef => Waited(pReference.LoadAssetAsync<TObject>(), pOnComplete, pProgress);

    public static async Task<TObject> LoadAssetAsync<TObject, TReference>(TReference pReference)
        where TReference : AssetRef => await pReference.LoadAssetAsync<TObject>();

    public static AssetHandle<TObject> LoadAssetAsync<TObject>(AssetRef<TObject> pReference, Action<TObject?>? pOnComplete, Action<float>? pProgress = null)
        where TObject : class => Waited(pReference.LoadAssetAsync(), pOnComplete, pProgress);

    public static async Task<TObject> LoadAssetAsync<TObject>(AssetRef<TObject> pReference)
        where TObject : class => await pReference.LoadAssetAsync();

    /// <summary>The asset of an untyped reference; none, without an error, when its load fails.</summary>
    public static Task<TObject?> LoadAssetAsync<TObject>(AssetRef pReference) => pReference.LoadAssetAsync<TObject>().Task;

    public static async Task<SceneObject> LoadGameObjectAsync(AssetRef<SceneObject> pReference) => await pReference.LoadAssetAsync();

    public static AssetHandle<TextFile> LoadTextAssetAsync(string pAddress, Action<TextFile?>? pOnComplete, Action<float>? pProgress = null) =>
        LoadAssetAsync(pAddress, pOnComplete, pProgress);

    public static Task<TextFile> LoadTextAssetAsync(string pAddress) => LoadAssetAsync<TextFile>(pAddress);

    public static AssetHandle<Sprite> LoadSpriteAsync(AssetRef<Sprite> pReference, Action<Sprite?>? pOnComplete, Action<float>? pProgress = null) =>
        LoadAssetAsync(pReference, pOnComplete, pProgress);

    public static Task<Sprite> LoadSpriteAsync(AssetRef<Sprite> pReference) => LoadAssetAsync(pReference);

    /// <summary>The sprites of the references, loaded one after another; a failure ends the task and leaves the rest unstarted.</summary>
    public static async Task<Sprite[]> LoadSpriteAsync(AssetRef<Sprite>[] pReferences)
    {
        ArgumentNullException.ThrowIfNull(pReferences);
        var sprites = new Sprite[pReferences.Length];
        for (var i = 0; i < pReferences.Length; i++)
        {
            sprites[i] = await pReferences[i].LoadAssetAsync();
        }

        return sprites;
    }

    /// <summary>Every sprite of one asset (a sheet or a folder of pictures), by name.</summary>
    public static AssetHandle<IReadOnlyList<Sprite>> LoadSpritesAsync(AssetRef pReference, Action<IReadOnlyList<Sprite>?>? pOnComplete, Action<float>? pProgress = null) =>
        Waited(pReference.LoadAssetAsync<IReadOnlyList<Sprite>>(), pOnComplete, pProgress);

    public static async Task<IReadOnlyList<Sprite>> LoadSpritesAsync(AssetRef pReference) => await pReference.LoadAssetAsync<IReadOnlyList<Sprite>>();

    public static AssetHandle<Texture> LoadTextureAsync(AssetRef<Texture> pReference, Action<Texture?>? pOnComplete, Action<float>? pProgress = null) =>
        LoadAssetAsync(pReference, pOnComplete, pProgress);

    public static Task<Texture> LoadTextureAsync(AssetRef<Texture> pReference) => LoadAssetAsync(pReference);

    /// <summary>The engine's textures are all two-dimensional: the same load as <see cref="LoadTextureAsync(AssetRef{Texture})"/>.</summary>
    public static AssetHandle<Texture> LoadTexture2DAsync(AssetRef<Texture> pReference, Action<Texture?>? pOnComplete, Action<float>? pProgress = null) =>
        LoadAssetAsync(pReference, pOnComplete, pProgress);

    public static Task<Texture> LoadTexture2DAsync(AssetRef<Texture> pReference) => LoadAssetAsync(pReference);

    /// <summary>The template's component, or none when it carries none; a failed load throws its error.</summary>
    public static async Task<TComponent?> LoadPrefabAsync<TComponent>(AssetRef pReference)
        where TComponent : class => ComponentOf<TComponent>(await pReference.LoadAssetAsync<SceneObject>());

    public static Task<TComponent?> LoadPrefabAsync<TComponent>(ComponentRef<TComponent> pReference)
        where TComponent : Component => LoadPrefabAsync<TComponent>((AssetRef)pReference);

    private static AssetHandle<T> Waited<T>(AssetHandle<T> handle, Action<T?>? pOnComplete, Action<float>? pProgress)
    {
        WaitLoadTask(handle, pOnComplete, pProgress);
        return handle;
    }
}
