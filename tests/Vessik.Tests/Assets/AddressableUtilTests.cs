/*
 * Exercises the static AddressableUtil helpers against a small in-memory catalogue: three text
 * assets, a template without components, an asset whose factory throws, and an extra scene. The
 * helpers come as callback forms, with or without a progress callback, and as awaitable forms, and
 * the tests pin down how these differ in timing, error reporting and sharing of loads. Start has
 * to run first in a test, since it creates the rig that the test and Dispose use. Loads move on
 * only while frames run, so tests wait through RunUntil or Finish.
 */
using Puddle.Assets;
using Puddle.Scenes;
using Puddle.Testing;

namespace Vessik.Tests.Assets;

public sealed class AddressableUtilTests : IDisposable
{
    /// <summary>
    /// Counts factory runs per key. This differs from the library's CountOf, which counts holds on
    /// an asset: one build can be held several times.
    /// </summary>
    private readonly Dictionary<string, int> m_builds = [];
    private ContentRig m_rig = null!;

    public void Dispose() => m_rig.Dispose();

    // Started by each test rather than the constructor, so that the test runs under the engine's main-loop context.
    private void Start()
    {
        m_rig = new ContentRig(new HeadlessOptions
        {
            Scenes = [new SceneDefinition("Main", 0, _ => { }), new SceneDefinition("Extra", 1, _ => new SceneObject("ExtraRoot"))],
        });
        foreach (var key in new[] { "A", "B", "C" })
        {
            // The text is the key in lower case, so asset A reads "a" and results can be told
            // apart. The last argument puts all three under the shared label "letters", which can
            // be queried like a key.
            m_rig.Library.Catalogue.RegisterFactory(key, AssetKinds.Text, () =>
            {
                m_builds[key] = m_builds.GetValueOrDefault(key) + 1;
                return new TextFile(key, key.ToLowerInvariant(), []);
            }, "letters");
        }

        m_rig.Library.Catalogue.RegisterTemplate("Bare", () => SceneObject.CreateTemplate("Bare"));
        // Registering succeeds; the exception comes when a load runs the factory, which gives the
        // tests a known key that fails, as opposed to an unknown one.
        m_rig.Library.Catalogue.RegisterFactory("Broken", AssetKinds.Text, () => throw new InvalidDataException("cannot be built"));
    }

    [Fact]
    public void A_batch_with_a_failed_middle_item_gives_its_results_in_input_order_and_does_not_fail()
    {
        Start();
        var batch = AddressableUtil.LoadAssetsAsync<TextFile>(["C", "Broken", "A"]);
        var results = Finish(batch);

        Assert.True(batch.IsCompletedSuccessfully);
        // The failed item keeps its place as null, so results can be matched to keys by index.
        Assert.Equal(["c", null, "a"], results.Select(t => t?.Text));
        Assert.Empty(Finish(AddressableUtil.LoadAssetsAsync<TextFile>(new List<string>())));
        Assert.Empty(Finish(AddressableUtil.LoadSpriteAsync(Array.Empty<AssetRef<Puddle.Rendering.Sprites.Sprite>>())));
    }

    [Fact]
    public void Reference_batches_share_a_held_load_unless_told_to_load_again()
    {
        Start();
        var a = new AssetRef("A");
        Finish(AddressableUtil.LoadAssetsAsync<TextFile>([a]));
        Finish(AddressableUtil.LoadAssetsAsync<TextFile>([a]));
        Assert.Equal(1, m_rig.Library.CountOf("A"));

        // Naming the reference type as a second type argument picks the overload that loads anew
        // for each entry, duplicates included: 1 held + 2 = 3 holds, still from a single build.
        Finish(AddressableUtil.LoadAssetsAsync<TextFile, AssetRef>([a, a]));
        Assert.Equal(3, m_rig.Library.CountOf("A"));
        Assert.Equal(1, m_builds["A"]);
    }

    [Fact]
    public void A_progress_callback_is_called_each_pass_before_the_one_that_finds_the_load_done()
    {
        Start();
        var steps = new List<string>();
        AddressableUtil.LoadSceneAsync("Extra", LoadMode.Additive, s => steps.Add("done " + s!.Name), p => steps.Add($"progress {p}"));
        m_rig.RunUntil(() => steps.Count > 0 && steps[^1].StartsWith("done", StringComparison.Ordinal), "the scene load");
        // Extra frames after the report, so that a second "done" would show up in the checks
        // below.
        m_rig.Host.Advance(3);

        Assert.Equal("done Extra", steps[^1]);
        Assert.Single(steps, s => s.StartsWith("done", StringComparison.Ordinal));
        Assert.Contains("progress 0.9", steps);
    }

    [Fact]
    public void A_failed_load_still_calls_back_with_nothing_and_then_writes_its_error_line()
    {
        Start();
        using var logging = new LoggingScope();
        var heard = new List<string>();
        // The first call has no progress callback and the second passes one, so both ways of
        // reporting are covered: a factory that throws and a key that is not registered.
        AddressableUtil.LoadAssetAsync<TextFile>("Broken", t => heard.Add("quiet " + (t?.Text ?? "none")));
        AddressableUtil.LoadTextAssetAsync("Missing", t => heard.Add("polled " + (t?.Text ?? "none")), _ => { });
        m_rig.RunUntil(() => heard.Count == 2, "both reports");

        // Sorted before comparing, because the test does not depend on which of the two loads
        // reports first.
        Assert.Equal(["polled none", "quiet none"], heard.Order());
        var lines = m_rig.Host.Logs.Entries.Where(e => e.Message.StartsWith("[H] Failed to load asset: ", StringComparison.Ordinal)).ToList();
        Assert.Equal(2, lines.Count);
        Assert.Contains(lines, l => l.Message.Contains("asset 'Broken': it could not be built", StringComparison.Ordinal));
    }

    [Fact]
    public void Without_a_progress_callback_a_finished_load_reports_before_the_call_returns()
    {
        Start();
        var reference = new AssetRef<TextFile>("B");
        var own = reference.LoadAssetAsync();
        m_rig.RunUntil(() => own.IsDone, "the reference's own load");

        string? heard = null;
        // The reference's own load is already done, so the callback has to run inside this call:
        // no frame is advanced before the text is checked.
        var handle = AddressableUtil.LoadAssetAsync(reference, t => heard = t!.Text);
        Assert.Equal("b", heard);
        Assert.True(handle.IsDone);
        Assert.Equal(1, m_builds["B"]);
    }

    [Fact]
    public void An_error_inside_a_polled_typed_report_is_dropped_and_not_repeated()
    {
        Start();
        using var logging = new LoggingScope();
        var calls = 0;
        AddressableUtil.LoadAssetAsync<TextFile>("A", _ =>
        {
            calls++;
            // Thrown from the report itself. The empty progress callback selects the polled form,
            // and ten frames leave room for a repeated call if the poll did not stop after the
            // error.
            throw new InvalidOperationException("the callback broke");
        }, _ => { });
        m_rig.Host.Advance(10);

        Assert.Equal(1, calls);
        Assert.Empty(m_rig.Host.Logs.Entries);
    }

    [Fact]
    public void Unloading_a_scene_reports_whether_it_worked()
    {
        Start();
        using var logging = new LoggingScope();
        var extra = m_rig.Host.Engine.Scenes.Load("Extra", LoadMode.Additive);
        var results = new List<bool>();
        AddressableUtil.UnloadSceneAsync(extra, results.Add);
        m_rig.RunUntil(() => results.Count == 1, "the unload");
        // The same scene again, now already unloaded, and through the polled form: it reports
        // false and accounts for the single error line.
        AddressableUtil.UnloadSceneAsync(extra, results.Add, _ => { });
        m_rig.RunUntil(() => results.Count == 2, "the second unload");

        Assert.Equal([true, false], results);
        Assert.Single(m_rig.Host.Logs.Entries, e => e.Message.StartsWith("[H] Failed to unload asset: ", StringComparison.Ordinal));
    }

    [Fact]
    public void The_awaitable_forms_throw_except_over_an_untyped_reference()
    {
        Start();
        var broken = new AssetRef("Broken");
        // An untyped reference with one type argument turns the failure into null; the
        // two-argument overload below leaves the task faulted instead.
        Assert.Null(Finish(AddressableUtil.LoadAssetAsync<TextFile>(broken)));
        var typed = AddressableUtil.LoadAssetAsync<TextFile, AssetRef>(new AssetRef("Broken"));
        m_rig.RunUntil(() => typed.IsCompleted, "the typed load");
        // A task wraps its error in an AggregateException, so the load error is the inner one.
        Assert.IsType<AssetLoadException>(typed.Exception!.InnerException);

        Assert.Equal("a", Finish(AddressableUtil.LoadTextAssetAsync("A")).Text);
        Assert.Null(Finish(AddressableUtil.InstantiateAsync(new AssetRef("Missing"), null)));
        var scene = Finish(AddressableUtil.LoadSceneAsync("Extra", LoadMode.Additive));
        Assert.Equal("Extra", scene.Name);
        Assert.Same(scene, Finish(AddressableUtil.UnloadSceneAsync(scene)));
    }

    [Fact]
    public void Instances_of_a_template_without_the_component_are_made_and_give_none()
    {
        Start();
        var bare = new AssetRef("Bare");
        SceneObject? made = null;
        // A start value that is neither null nor "none", so the wait below can tell a callback
        // that has not run from one that reported no component.
        var component = "unset";
        AddressableUtil.InstantiateAsync(bare, null, o => made = o);
        AddressableUtil.InstantiateAsync<Absent, AssetRef>(bare, null, c => component = c?.Name ?? "none");
        m_rig.RunUntil(() => made is not null && component != "unset", "both instances");

        Assert.Equal("none", component);
        // The object made for the component request counts too, although its callback received
        // nothing: the missing component does not undo the instance.
        Assert.Equal(2, m_rig.Library.InstanceCount);
        Assert.Null(Finish(AddressableUtil.InstantiateAsync<Absent, AssetRef>(bare, null)));
        Assert.Null(Finish(AddressableUtil.LoadPrefabAsync<Absent>(bare)));
        Assert.Equal(2, Finish(AddressableUtil.InstantiateAsync([bare, bare], null)).Count(o => o is not null));
    }

    [Fact]
    public void Remote_content_is_answered_locally()
    {
        Start();
        Assert.Equal(0L, Finish(AddressableUtil.GetDownloadSizeAsync("A")));
        // An unknown key is an error and not a size of zero, so this waits with RunUntil and then
        // reads the exception.
        var unknown = AddressableUtil.GetDownloadSizeAsync("Nowhere");
        m_rig.RunUntil(() => unknown.IsCompleted, "the size query");
        Assert.IsType<AssetLoadException>(unknown.Exception!.InnerException);

        long? size = null;
        AddressableUtil.GetDownloadSizeAsync("letters", s => size = s);
        var downloaded = false;
        AddressableUtil.DownloadDependenciesAsync("A", true, () => downloaded = true);
        var catalogs = AddressableUtil.CheckForCatalogUpdates();
        m_rig.RunUntil(() => size is not null && downloaded && catalogs.IsCompleted, "the local answers");

        Assert.Equal(0L, size);
        Assert.True(catalogs.IsCompletedSuccessfully);
        Assert.Equal(["A", "B", "C"], Finish(AddressableUtil.LoadResourceLocationAsync("letters")).Select(l => l.Key));
    }

    /// <summary>
    /// Not added to any template here, so a search for it on Bare finds nothing.
    /// </summary>
    private sealed class Absent : Component
    {
    }

    /// <summary>
    /// Runs frames until the task ends, then reads its result; blocking on an unfinished task would
    /// stop the loop that has to complete it. A faulted task throws from Result, so tests that
    /// expect an error wait with RunUntil and inspect Exception.
    /// </summary>
    private T Finish<T>(Task<T> task)
    {
        m_rig.RunUntil(() => task.IsCompleted, "the task");
        return task.Result;
    }
}
