/*
 * Runs a SkinPreviewer inside a GameRun and checks how it loads, swaps, animates and releases
 * slime skins. The constructor wires the previewer before activating it. Each test then asks for a
 * skin, through the previewer's own event objects or through EventDispatcher, and advances the
 * host until the result shows. Loading spans frames, so a model appears only once the host has
 * been advanced. The database's skins can hold loaded prefabs, so Dispose unloads them before it
 * ends the run.
 */
using System.Numerics;
using Gloopvale.Data;
using Puddle.Assets;
using Puddle.Rendering;
using Puddle.Scenes;
using Vessik;

namespace Gloopvale.Tests.Gameplay.Skins;

public sealed class SkinPreviewerTests : IDisposable
{
    private readonly GameRun m_run = new();
    private readonly Database m_database;
    private readonly SkinPreviewer m_previewer;

    public SkinPreviewerTests()
    {
        var library = AssetLibrary.Current;
        ModelLoader.Install(library);
        SlimeSkins.Register(library.Catalogue);
        m_database = library.LoadAsync<Database>("Database").WaitForCompletion()!;
        m_database.Init();
        var stand = new SceneObject("SkinPreviewer");
        // The stand stays inactive until the database and both event objects are assigned, so the
        // previewer is activated with everything it needs in place.
        stand.SetActive(false);
        m_previewer = stand.AddComponent<SkinPreviewer>();
        m_previewer.database = m_database;
        m_previewer.onSkinPreview = new ScriptableEventScriptableObject();
        m_previewer.onSkinSelected = new ScriptableEventScriptableObject();
        stand.SetActive(true);
        m_run.Host.Advance();
    }

    public void Dispose()
    {
        foreach (var skin in m_database.allSkins)
        {
            skin.UnloadAsset();
        }

        m_run.Dispose();
    }

    private Skin SkinAt(int index) => m_database.allSkins[index];

    /// <summary>
    /// Needs a model on show: with none, the forgiven null makes this throw instead of returning an
    /// empty name.
    /// </summary>
    private string State => m_previewer.currentModel!.GetComponent<SlimeSkin>()!.animator!.CurrentStateName;

    [Fact]
    public void Previewing_the_skin_shown_does_nothing_and_selecting_only_greets_with_the_skin_shown()
    {
        Show(SkinAt(2));
        var model = m_previewer.currentModel;
        var animator = model!.GetComponent<SlimeSkin>()!.animator!;
        // The state serves as a marker: a model rebuilt or restarted by the second preview of the
        // same skin would no longer be in "Victory".
        animator.Play("Victory");

        m_previewer.onSkinPreview!.Raise(SkinAt(2));
        // Skin 5 is not the one shown, so selecting it must leave both model and animation alone.
        // Selecting skin 2 further down does change the state.
        m_previewer.onSkinSelected!.Raise(SkinAt(5));
        m_run.Host.Advance(2);
        Assert.Same(model, m_previewer.currentModel);
        Assert.Equal("Victory", State);

        m_previewer.onSkinSelected.Raise(SkinAt(2));
        Assert.Equal("Start", State);
    }

    [Fact]
    public void An_animation_asked_for_a_skin_still_loading_plays_as_soon_as_its_model_shows()
    {
        EventDispatcher.Raise(new PreviewSkinEvent { idString = "Skin_07", anim = "MenuPose" });
        // The current skin changes within the raise itself, while the model has to wait for the
        // load.
        Assert.Same(SkinAt(7), m_previewer.currentSkin);
        Assert.Null(m_previewer.currentModel);

        m_run.Host.AdvanceUntil(() => m_previewer.currentModel is not null, 2, "the model");
        m_run.Host.Advance();
        Assert.Equal("MenuPose", State);
    }

    [Fact]
    public void A_preview_asked_while_another_loads_shows_only_the_later_skin_and_lets_the_earlier_go()
    {
        m_previewer.onSkinPreview!.Raise(SkinAt(3));
        Assert.Null(m_previewer.currentModel);
        // No frame runs between the two previews, so skin 3 is still loading when skin 9 replaces
        // it.
        m_previewer.onSkinPreview.Raise(SkinAt(9));
        m_run.Host.AdvanceSeconds(1);

        var shown = m_previewer.Transform.Children.Where(c => c.SceneObject.GetComponent<SlimeSkin>() is not null).ToList();
        Assert.Single(shown);
        Assert.Same(m_previewer.currentModel!.Transform, shown[0]);
        Assert.StartsWith("Skin_09", shown[0].SceneObject.Name, StringComparison.Ordinal);
        // The overtaken load must be released too, not just hidden: neither its reference nor its
        // prefab may remain.
        Assert.False(SkinAt(3).skinPrefabRef.IsValid());
        Assert.Null(SkinAt(3).skinPrefab);
    }

    [Fact]
    public void A_skin_number_or_id_that_matches_none_takes_the_model_away()
    {
        Show(SkinAt(1));
        var model = m_previewer.currentModel!;

        // This differs from a real id only in case. Text ids are matched exactly, so it counts as
        // unknown and clears the preview.
        EventDispatcher.Raise(new PreviewSkinEvent { idString = "skin_04" });
        m_run.Host.Advance(2);

        Assert.False(model.IsAlive());
        Assert.Null(m_previewer.currentModel);
        Assert.False(SkinAt(1).skinPrefabRef.IsValid());
    }

    [Fact]
    public void The_idle_variant_fades_in_seven_seconds_after_the_model_shows_and_every_seven_after()
    {
        Show(SkinAt(0));
        // Show returns as soon as the model is up, so the count starts near zero: 6.9 is before
        // the first variant, 7.1 just after it, 10.1 after it has ended and 14.2 just after the
        // second.
        m_run.Host.AdvanceSeconds(6.9);
        Assert.NotEqual("Slime_Idle_Variant", State);
        m_run.Host.AdvanceSeconds(0.2);
        Assert.Equal("Slime_Idle_Variant", State);
        Assert.True(m_previewer.currentModel!.GetComponent<SlimeSkin>()!.animator!.IsInTransition);

        m_run.Host.AdvanceSeconds(3);
        Assert.NotEqual("Slime_Idle_Variant", State);
        m_run.Host.AdvanceSeconds(4.1);
        Assert.Equal("Slime_Idle_Variant", State);
    }

    [Fact]
    public void Three_spawn_points_and_one_eaten_kind_rain_three_centred_copies_and_the_template_goes_after()
    {
        Show(SkinAt(0));
        var rain = SkinRain.Build(m_previewer.Transform, 3);
        m_previewer.fallingObject = rain.SceneObject;
        m_previewer.edibleSpawnPoses = rain.points;

        // The task is kept, not awaited, because it can only move on while this test advances the
        // frames.
        var shown = m_previewer.ShowMenuStageCompleteAnimation(["Cherry"]);
        // The edible's model file is read from disk while frames run.
        m_run.Host.AdvanceUntilReal(() => m_previewer.spawnedEdibles.Count > 0 || shown.IsCompleted, "the rain");

        Assert.Equal(3, m_previewer.spawnedEdibles.Count);
        Assert.All(m_previewer.spawnedEdibles, e => Assert.Equal("Cherry", e.edibleDefinition!.id));
        Assert.All(m_previewer.spawnedEdibles, e => Assert.False(e.Enabled));
        for (var i = 0; i < 3; i++)
        {
            // Measures the centre of the rendered bounds, not the transform's position, since a
            // model's pivot need not lie at its middle.
            var centre = m_previewer.spawnedEdibles[i].GetComponentInChildren<MeshRenderer>()!.WorldBounds.Center;
            Assert.InRange(Vector3.Distance(centre, rain.points[i].Position), 0f, 0.01f);
        }

        // Three copies of one kind share a single load handle, which must turn invalid once the
        // rain is over.
        var handle = Assert.Single(m_previewer.edibleHandles);
        Assert.True(rain.SceneObject.ActiveSelf);
        Assert.Equal("MenuPose", State);

        m_run.Host.AdvanceSeconds(SkinPreviewer.RAIN_SECONDS + 0.1);
        Assert.True(shown.IsCompleted);
        Assert.Empty(m_previewer.spawnedEdibles);
        Assert.False(handle.IsValid);
        Assert.False(rain.SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_skins_record_is_found_ignoring_case_but_a_preview_by_text_id_matches_it_exactly()
    {
        var skin = new Skin { skinID = "SKIN_03" };
        Assert.Equal("Skin_03", skin.Config?.idString);

        EventDispatcher.Raise(new PreviewSkinEvent { idString = "SKIN_03" });
        Assert.Null(m_previewer.currentSkin);
        // Number 4 finds the skin at index 3, whereas text ids carry the index itself, as Skin_07
        // does at index 7.
        EventDispatcher.Raise(new PreviewSkinEvent { id = 4 });
        Assert.Same(SkinAt(3), m_previewer.currentSkin);
    }

    /// <summary>
    /// The wait ends at the first model present, so this suits a previewer that shows nothing yet.
    /// Each test that uses it calls it once, at its start.
    /// </summary>
    private void Show(Skin skin)
    {
        m_previewer.onSkinPreview!.Raise(skin);
        m_run.Host.AdvanceUntil(() => m_previewer.currentModel is not null, 2, "the model of " + skin.skinID);
    }
}
