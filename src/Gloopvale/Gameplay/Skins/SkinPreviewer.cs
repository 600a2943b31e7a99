using System.Collections;
using System.Numerics;
using Gloopvale.Data;
using Puddle.Assets;
using Puddle.Maths;
using Puddle.Physics;
using Puddle.Rendering;
using Puddle.Scenes;
using Puddle.Timing;
using Vessik;

namespace Gloopvale;

/// <summary>
/// The slime standing in the menu: it shows the previewed or selected skin with an idle variant every 7 s, plays an
/// animation on request, and after a won level rains the edibles just eaten down around it for 4 s.
/// </summary>
public class SkinPreviewer : Component
{
    public const float IDLE_SECONDS = 7f;
    public const float IDLE_AFTER_RAIN_SECONDS = 0.5f;
    public const float RAIN_SECONDS = 4f;

    /// <summary>The idle variant's fade, as a share of the state faded from.</summary>
    public const float IDLE_FADE_SHARE = 0.25f;

    /// <summary>The largest size of a rained edible, so a bus falls as a toy does.</summary>
    public const float RAIN_ITEM_SIZE = 0.8f;

    public Database? database;
    public ScriptableEventScriptableObject? onSkinPreview;
    public ScriptableEventScriptableObject? onSkinSelected;

    /// <summary>The animated rain that carries the spawn points.</summary>
    public SceneObject? fallingObject;
    public List<Transform> edibleSpawnPoses = [];
    public Skin? currentSkin;
    public SceneObject? currentModel;
    public List<AssetHandle<SceneObject>> edibleHandles = [];
    public List<Edible> spawnedEdibles = [];

    // Each model load counts up; a load that finds a later one has been asked for is stale.
    private int m_loadRequest;

    protected override void OnEnable()
    {
        onSkinPreview?.Subscribe(OnSkinPreview);
        onSkinSelected?.Subscribe(OnSkinSelected);
        EventDispatcher.AddListener<PreviewSkinEvent>(OnPreviewSkin);
    }

    protected override void OnDisable()
    {
        onSkinPreview?.Unsubscribe(OnSkinPreview);
        onSkinSelected?.Unsubscribe(OnSkinSelected);
        EventDispatcher.RemoveListener<PreviewSkinEvent>(OnPreviewSkin);
        fallingObject?.SetActive(false);
    }

    /// <summary>Shows a skin in place of the one shown; the skin shown already is left as it is.</summary>
    public void OnSkinPreview(Asset? asset)
    {
        if (asset == currentSkin)
        {
            return;
        }

        UnloadSkinModel();
        if (asset is Skin skin)
        {
            LoadSkinModelAsync(skin).Forget();
        }
    }

    /// <summary>The skin shown was selected: it greets the player with its start and level-up effect.</summary>
    public void OnSkinSelected(Asset? asset)
    {
        if (asset is null || asset != currentSkin || !currentModel)
        {
            return;
        }

        Animator()?.Play("Start");
        currentModel!.GetComponent<SlimeSkin>()?.lvUp?.Play();
    }

    /// <summary>Previews the skin of an event (by text id, or by number when the text is empty), then plays its animation.</summary>
    public void OnPreviewSkin(PreviewSkinEvent e)
    {
        ArgumentNullException.ThrowIfNull(e);
        var skins = database?.allSkins ?? [];
        var skin = string.IsNullOrEmpty(e.idString)
            ? skins.Find(s => s.Config?.id == e.id)
            : skins.Find(s => s.skinID == e.idString);
        OnSkinPreview(skin);
        if (!string.IsNullOrEmpty(e.anim) && skin is not null)
        {
            PlayWhenShown(skin, e.anim).Forget();
        }
    }

    /// <summary>Destroys the model shown and lets its template go; nothing while a model is still loading.</summary>
    public void UnloadSkinModel()
    {
        if (currentSkin is null || !currentModel)
        {
            return;
        }

        Destroy(currentModel);
        currentSkin.UnloadModel();
        currentSkin = null;
        currentModel = null;
        CleanUp(false);
    }

    /// <summary>
    /// Loads a skin's model and shows it. A load that completes after another skin was asked for is let go unshown,
    /// so only the latest request's model ever stands here.
    /// </summary>
    public async Task LoadSkinModelAsync(Skin skin)
    {
        ArgumentNullException.ThrowIfNull(skin);
        var request = ++m_loadRequest;
        currentSkin = skin;
        await skin.LoadPrefabAsync();
        if (request != m_loadRequest || !this.IsAlive() || currentSkin != skin)
        {
            // The newer request holds the same template when it is for this skin again.
            if (currentSkin != skin)
            {
                skin.UnloadModel();
            }

            return;
        }

        var template = skin.skinPrefab ?? throw new InvalidOperationException("the skin " + skin.skinID + " has no model");
        currentModel = Instantiate(template, Transform);
        currentModel.GetComponent<SlimeSkin>()?.SetMenuRenderMode();
        StopAllRoutines();
        Animator()?.Play("Start");
        _ = StartRoutine(Idle(IDLE_SECONDS));
    }

    /// <summary>After a won level: the eaten edibles rain around the slime in its proud pose for 4 s, then it idles again.</summary>
    public async Task ShowMenuStageCompleteAnimation(List<string> lastStageEdibles)
    {
        ArgumentNullException.ThrowIfNull(lastStageEdibles);
        if (!currentModel)
        {
            return;
        }

        StopAllRoutines();
        if (lastStageEdibles.Count == 0)
        {
            return;
        }

        var templates = await LoadRain(lastStageEdibles);
        SpawnRain(templates);
        fallingObject?.SetActive(true);
        Animator()?.Play("MenuPose");
        await Frames.Seconds(RAIN_SECONDS);
        if (!this.IsAlive())
        {
            return;
        }

        CleanUp(true);
        _ = StartRoutine(Idle(IDLE_AFTER_RAIN_SECONDS));
    }

    /// <summary>Takes the rained edibles away and lets their templates go; hides the rain.</summary>
    public void CleanUp(bool gcCollect)
    {
        foreach (var edible in spawnedEdibles)
        {
            if (edible.IsAlive())
            {
                Destroy(edible.SceneObject);
            }
        }

        spawnedEdibles.Clear();
        if (gcCollect)
        {
            GC.Collect();
        }

        foreach (var handle in edibleHandles)
        {
            handle.Release();
        }

        edibleHandles.Clear();
        fallingObject?.SetActive(false);
    }

    private Puddle.Animation.StateAnimator? Animator() =>
        currentModel?.GetComponent<SlimeSkin>()?.animator ?? currentModel?.GetComponent<Puddle.Animation.StateAnimator>();

    private IEnumerator Idle(float delay)
    {
        if (!currentModel)
        {
            yield break;
        }

        yield return Wait.Seconds(delay);
        if (currentModel)
        {
            Animator()?.CrossFadeNormalized("Slime_Idle_Variant", IDLE_FADE_SHARE);
            _ = StartRoutine(Idle(IDLE_SECONDS));
        }
    }

    private async Task PlayWhenShown(Skin skin, string anim)
    {
        await Frames.Until(() => !this.IsAlive() || currentSkin != skin || currentModel);
        if (this.IsAlive() && currentSkin == skin && currentModel)
        {
            Animator()?.Play(anim);
        }
    }

    // Each id loads its own template, a repeated one again, in order.
    private async Task<List<Edible>> LoadRain(List<string> ids)
    {
        var templates = new List<Edible>();
        foreach (var id in ids)
        {
            var definition = database!.edibleDict[id];
            var handle = AssetLibrary.Current.LoadAsync<SceneObject>(definition.prefabAssetReference);
            var template = await handle;
            edibleHandles.Add(handle);
            if (template.GetComponent<Edible>() is { } edible)
            {
                templates.Add(edible);
            }
        }

        return templates;
    }

    private void SpawnRain(List<Edible> templates)
    {
        if (templates.Count == 0)
        {
            return;
        }

        foreach (var point in edibleSpawnPoses)
        {
            var template = templates[Rng.Range(0, templates.Count)];
            var copy = Instantiate(template.SceneObject, point);
            copy.Transform.LocalPosition = Vector3.Zero;
            var edible = copy.GetComponent<Edible>()!;
            var body = edible.rb ?? copy.GetComponent<Body>();
            if (body is not null)
            {
                body.IsKinematic = true;
            }

            var renderer = edible.Renderer ?? copy.GetComponentInChildren<MeshRenderer>(true);
            if (renderer is not null)
            {
                var size = renderer.WorldBounds.Extents * 2f;
                var largest = MathF.Max(size.X, MathF.Max(size.Y, size.Z));
                if (largest > RAIN_ITEM_SIZE)
                {
                    copy.Transform.LocalScale *= RAIN_ITEM_SIZE / largest;
                }

                copy.Transform.LocalPosition = -point.InverseTransformPoint(renderer.WorldBounds.Center);
            }

            spawnedEdibles.Add(edible);
            if (copy.GetComponentInChildren<Shape>(true) is { } collider)
            {
                collider.Enabled = false;
            }

            edible.Enabled = false;
        }
    }
}
