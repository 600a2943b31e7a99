/*
 * Checks the handles that do not stand for a file: scenes loaded and unloaded by name, and the
 * calls about remote content, which are answered without any download. Both tests also check that
 * an unknown name fails with that name in the error.
 */
using Puddle.Assets;
using Puddle.Scenes;

namespace Puddle.Tests.Assets;

public sealed class SceneAndRemoteTests : IDisposable
{
    private readonly AssetRig m_rig = new();

    public void Dispose() => m_rig.Dispose();

    [Fact]
    public void A_scene_loads_and_unloads_through_handles_and_an_unknown_one_fails_by_name()
    {
        // Scenes are registered with the engine, not in the asset catalogue.
        m_rig.Host.Engine.Scenes.Register(new SceneDefinition("Extra", 5, _ => new SceneObject("ExtraThing")));
        var library = m_rig.Library;

        var load = m_rig.Finish(library.LoadSceneAsync("Extra", LoadMode.Additive, priority: 10));
        var scene = load.Result!;
        Assert.Equal(AssetStatus.Succeeded, load.Status);
        Assert.True(scene.IsActivated);
        Assert.NotNull(m_rig.Host.Find("ExtraThing"));

        var unload = m_rig.Finish(library.UnloadSceneAsync(scene));
        Assert.Equal(AssetStatus.Succeeded, unload.Status);
        Assert.False(scene.IsLoaded);
        Assert.Null(m_rig.Host.Find("ExtraThing"));
        // The unload handle is spent once finished, though its status can still be read; a second
        // unload of the same scene fails by name.
        Assert.False(unload.IsValid);
        Assert.Contains("asset 'Extra': the scene is not loaded", m_rig.Finish(library.UnloadSceneAsync(scene)).Error!.Message);

        Assert.Contains("asset 'Nowhere': no scene has this name", m_rig.Finish(library.LoadSceneAsync("Nowhere")).Error!.Message);
        // A scene load cannot be waited for inside a call, so blocking on it throws.
        Assert.Throws<InvalidOperationException>(() => library.LoadSceneAsync("Extra").WaitForCompletion());
    }

    [Fact]
    public void The_remote_content_calls_are_answered_here_and_an_unknown_key_fails_by_name()
    {
        // The last argument is a label, and the size request below uses it in place of a key.
        m_rig.Entry("Greeting", AssetKinds.Text, "greeting.txt", "hello", "texts");
        var library = m_rig.Library;

        Assert.Equal(0L, m_rig.Finish(library.GetDownloadSizeAsync("texts")).Result);
        Assert.True(m_rig.Finish(library.ClearCacheAsync("Greeting")).Result);
        var download = m_rig.Finish(library.DownloadDependenciesAsync("Greeting", autoRelease: true));
        // With autoRelease the handle gives itself back when done, so it reports success and is no
        // longer valid.
        Assert.Equal((AssetStatus.Succeeded, false), (download.Status, download.IsValid));
        Assert.Empty(m_rig.Finish(library.CheckForCatalogueUpdatesAsync()).Result!);
        Assert.Empty(m_rig.Finish(library.UpdateCataloguesAsync(["main"])).Result!);

        var unknown = m_rig.Finish(library.DownloadDependenciesAsync("Nowhere"));
        Assert.Contains("asset 'Nowhere': no asset has this key or label", unknown.Error!.Message);
    }
}
