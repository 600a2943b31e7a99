/*
 * Checks the holders that pair an asset reference with what was loaded or instantiated from it:
 * AssetBundleWithIntKey, AssetBundleRef, AssetBundleWrap and ComponentRef. The tests follow a
 * holder through loading, instantiating, unloading and loading again, and use three counters to
 * tell sharing from repeated work: template builds, holds on a key, and instances the library
 * tracks. Start has to run first in a test, because it creates the rig and registers the Popup and
 * Bare templates. Asynchronous steps finish only as frames run, which Finish and RunUntil take
 * care of.
 */
using Puddle.Assets;
using Puddle.Scenes;

namespace Vessik.Tests.Assets;

public sealed class AssetReferenceTests : IDisposable
{
    private ContentRig m_rig = null!;
    /// <summary>
    /// Runs of the Popup factory. It rises when a template is built, not when a copy is made, so an
    /// unchanged value means that a load was shared.
    /// </summary>
    private int m_builds;

    public void Dispose() => m_rig.Dispose();

    // Started by each test rather than the constructor, so that the test runs under the engine's main-loop context.
    private void Start()
    {
        m_rig = new ContentRig();
        m_rig.Library.Catalogue.RegisterTemplate("Popup", () =>
        {
            m_builds++;
            var template = SceneObject.CreateTemplate("Popup");
            template.AddComponent<Popup>();
            return template;
        });
        // A template without a Popup component, for the case where loading works but the component
        // asked for is absent.
        m_rig.Library.Catalogue.RegisterTemplate("Bare", () => SceneObject.CreateTemplate("Bare"));
    }

    [Fact]
    public void An_asset_loaded_twice_loads_once_and_loads_anew_after_unloading()
    {
        Start();
        var bundle = new AssetBundleWithIntKey<SceneObject> { key = 3, reference = new AssetRef<SceneObject>("Popup") };

        var first = Finish(bundle.LoadAsync());
        var second = bundle.LoadAsync();
        // Already complete with no frame run in between: the held asset is handed back directly.
        Assert.True(second.IsCompleted);
        Assert.Same(first, Finish(second));
        Assert.Equal(1, m_builds);

        bundle.Unload();
        Assert.Null(bundle.asset);
        // Unloading let the template go, so this load runs the factory again and yields a
        // different object, raising the builds from 1 to 2.
        Assert.NotSame(first, Finish(bundle.LoadAsync()));
        Assert.Equal(2, m_builds);
    }

    [Fact]
    public void A_routine_load_takes_the_asset_after_one_wait()
    {
        Start();
        var bundle = new AssetBundleRef<SceneObject> { reference = new AssetRef<SceneObject>("Popup") };
        // Popup serves here just as a component able to run the routine.
        var runner = new SceneObject("Runner").AddComponent<Popup>();
        runner.StartRoutine(bundle.IELoad());

        m_rig.RunUntil(() => bundle.asset is not null, "the routine load");
        Assert.Equal("Popup", bundle.asset!.Name);
        // Iterator methods in C# do not support Reset, so this holds for a routine that was never
        // advanced.
        Assert.Throws<NotSupportedException>(() => bundle.IELoad().Reset());
    }

    [Fact]
    public void A_popup_made_through_the_library_loses_its_clone_mark_and_is_made_only_once()
    {
        Start();
        var parent = new SceneObject("Menu").Transform;
        var wrap = new AssetBundleWrap<Popup> { parent = parent, reference = new ComponentRef<Popup>("Popup") };

        var task = wrap.InstantiateAsync();
        // The flag is set before the call returns, so a caller can see the pending work without
        // waiting a frame.
        Assert.True(wrap.loading);
        var popup = Finish(task)!;

        Assert.False(wrap.loading);
        Assert.Equal("Popup", popup.Name);
        Assert.Same(parent, popup.Transform.Parent);
        // Without the argument the popup is made inactive; passing true to a wrap that has no
        // instance yet gives an active one, as the next test shows.
        Assert.False(popup.SceneObject.ActiveSelf);
        // The wrap keeps its instance, so asking again returns the same popup and the library
        // still tracks one.
        Assert.Same(popup, Finish(wrap.InstantiateAsync(true)));
        Assert.Equal(1, m_rig.Library.InstanceCount);
    }

    [Fact]
    public void After_a_load_the_popup_is_a_plain_copy_named_as_the_template()
    {
        Start();
        var wrap = new AssetBundleWrap<Popup> { reference = new ComponentRef<Popup>("Popup") };
        var template = Finish(wrap.LoadAsync())!;

        var popup = wrap.InstantiateAsync(true);
        // With the template already held, the copy is made within the call. The library does not
        // track such a copy, hence the instance count of 0 below.
        Assert.True(popup.IsCompleted);
        var made = Finish(popup)!;
        Assert.Equal(template.Name, made.Name);
        Assert.True(made.SceneObject.ActiveSelf);
        Assert.Equal(0, m_rig.Library.InstanceCount);
    }

    [Fact]
    public void A_failed_load_hands_over_its_error_resets_loading_and_can_be_tried_again()
    {
        Start();
        // Nothing is registered under this key until the end of the test, so the first two
        // attempts fail and the last can succeed on the same wrap.
        var wrap = new AssetBundleWrap<Popup> { reference = new ComponentRef<Popup>("Later") };

        var failed = wrap.InstantiateAsync();
        m_rig.RunUntil(() => failed.IsCompleted, "the failed instantiation");
        Assert.IsType<AssetLoadException>(failed.Exception!.InnerException);
        Assert.False(wrap.loading);
        var failedLoad = wrap.LoadAsync();
        m_rig.RunUntil(() => failedLoad.IsCompleted, "the failed load");
        Assert.IsType<AssetLoadException>(failedLoad.Exception!.InnerException);
        Assert.False(wrap.loading);

        m_rig.Library.Catalogue.RegisterTemplate("Later", () => SceneObject.CreateTemplate("Later").SceneObjectWith<Popup>());
        Assert.NotNull(Finish(wrap.InstantiateAsync()));
    }

    [Fact]
    public void Asking_again_while_the_instance_is_being_made_starts_nothing_more()
    {
        Start();
        var wrap = new AssetBundleWrap<Popup> { reference = new ComponentRef<Popup>("Popup") };

        // The first question starts the instantiation and answers false; the next two find it
        // under way and must not start another.
        Assert.False(wrap.InstanceLoaded());
        Assert.False(wrap.InstanceLoaded());
        Assert.False(wrap.InstanceLoaded());
        m_rig.RunUntil(() => wrap.instance is not null, "the instance");

        Assert.True(wrap.InstanceLoaded());
        Assert.Equal(1, m_rig.Library.InstanceCount);
        // Counts the objects themselves as well as the library's figure, so an untracked duplicate
        // would also be noticed.
        Assert.Single(m_rig.Host.AllObjects(), o => o.Name == "Popup");
    }

    [Fact]
    public void Unloading_releases_the_instance_and_an_unused_wrap_does_nothing()
    {
        Start();
        using var logging = new LoggingScope();
        var idle = new AssetBundleWrap<Popup> { reference = new ComponentRef<Popup>("Popup") };
        idle.Unload();
        Assert.DoesNotContain(m_rig.Host.Logs.Entries, e => e.Message.Contains("Unload", StringComparison.Ordinal));

        var wrap = new AssetBundleWrap<Popup> { reference = new ComponentRef<Popup>("Popup") };
        var popup = Finish(wrap.InstantiateAsync())!;
        wrap.Unload();
        // A frame has to pass before the popup is checked, so that its destruction can take
        // effect.
        m_rig.Host.Advance();

        Assert.False(popup.IsAlive());
        Assert.Equal(0, m_rig.Library.InstanceCount);
        Assert.Contains(m_rig.Host.Logs.Entries, e => e.Message == "[H] Unload Asset Bundle Popup");
        // An unloaded wrap stays usable: it makes a new instance from the same reference.
        Assert.NotNull(Finish(wrap.InstantiateAsync()));
    }

    [Fact]
    public void A_wrap_gives_back_each_counted_handle_it_replaces_and_all_of_them_at_unloading()
    {
        Start();
        var wrap = new AssetBundleWrap<Popup> { reference = new ComponentRef<Popup>("Popup") };
        var first = Finish(wrap.InstantiateAsync())!;
        Assert.Equal(1, m_rig.Library.CountOf("Popup"));

        // The game destroyed the popup itself: making another gives back the first one's hold on the template.
        EngineObject.DestroyImmediate(first.SceneObject);
        Finish(wrap.InstantiateAsync());
        // Pairs the holds on the key with the tracked instances. Without giving back the first
        // handle, the holds would be 2 here.
        Assert.Equal((1, 1), (m_rig.Library.CountOf("Popup"), m_rig.Library.InstanceCount));

        // Loading the template as well holds it a second time, until the wrap unloads.
        Finish(wrap.LoadAsync());
        Assert.Equal(2, m_rig.Library.CountOf("Popup"));
        wrap.Unload();
        m_rig.Host.Advance();
        Assert.Equal((0, 0), (m_rig.Library.CountOf("Popup"), m_rig.Library.InstanceCount));
    }

    [Fact]
    public void A_component_reference_makes_a_new_instance_each_time_and_shares_its_own_load()
    {
        Start();
        var reference = new ComponentRef<Popup>("Popup");
        var first = Finish(reference.InstantiateAsync(null, true))!;
        var second = Finish(reference.InstantiateAsync(null))!;
        Assert.NotSame(first, second);
        // Unlike a wrap, the reference makes a new object per call and remembers the latest one;
        // the name also keeps its clone mark.
        Assert.Same(second, reference.instance);
        Assert.Equal("Popup(Clone)", second.Name);

        var viaRef = reference.LoadAssetAsync<SceneObject>();
        m_rig.RunUntil(() => viaRef.IsDone, "the reference's own load");
        // Taken after the reference's own load, so the comparison below covers just the component
        // load, whatever the earlier instances caused.
        var builds = m_builds;
        var template = Finish(reference.LoadAssetAsync())!;
        Assert.Equal(builds, m_builds);
        Assert.Same(viaRef.Result, template.SceneObject);
        Assert.False(reference.loading);

        // Cleared so that the name checked below can come only from the new call. That call
        // returns no task and works at once, because the template is held.
        reference.instance = null;
        reference.Instantiate(null, true);
        Assert.Equal("Popup", reference.instance!.Name);
    }

    [Fact]
    public void A_component_reference_unloads_its_instance_and_template_and_a_failure_resets_loading()
    {
        Start();
        using var logging = new LoggingScope();
        var reference = new ComponentRef<Popup>("Popup");
        var made = Finish(reference.InstantiateAsync(null))!;
        Finish(reference.LoadAssetAsync());

        reference.Unload();
        m_rig.Host.Advance();
        Assert.False(made.IsAlive());
        Assert.Null(reference.asset);
        var unloads = m_rig.Host.Logs.Entries.Select(e => e.Message).Where(m => m.StartsWith("[H] Unload", StringComparison.Ordinal));
        // The order matters here: the instance goes first, then the template it was made from. The
        // clone mark tells the two lines apart.
        Assert.Equal(["[H] Unload asset bundle success Popup(Clone)", "[H] Unload asset bundle success Popup"], unloads);

        var missing = new ComponentRef<Popup>("Missing");
        var load = missing.LoadAssetAsync();
        m_rig.RunUntil(() => load.IsCompleted, "the failed load");
        Assert.IsType<AssetLoadException>(load.Exception!.InnerException);
        Assert.False(missing.loading);
    }

    [Fact]
    public void A_component_reference_checks_what_it_may_point_at()
    {
        Start();
        var reference = new ComponentRef<Popup>("Popup");
        var good = SceneObject.CreateTemplate("Good").SceneObjectWith<SpecialPopup>();
        Assert.True(reference.ValidateAsset(good));
        // The reference records the concrete type it found, SpecialPopup, and not the declared
        // Popup. HasType below then accepts that type and refuses the base class Component.
        Assert.Equal(typeof(SpecialPopup).FullName, reference.type);
        Assert.False(reference.ValidateAsset(SceneObject.CreateTemplate("Bad")));
        Assert.False(reference.ValidateAsset("any/path"));
        Assert.True(reference.HasType(typeof(SpecialPopup)));
        Assert.False(reference.HasType(typeof(Component)));
    }

    [Fact]
    public void A_template_without_the_component_gives_none()
    {
        Start();
        var wrap = new AssetBundleWrap<Popup> { reference = new ComponentRef<Popup>("Bare") };
        // The load itself succeeds, so the task ends normally with null and does not fault.
        Assert.Null(Finish(wrap.LoadAsync()));
        Assert.Null(Finish(new ComponentRef<Popup>("Bare").InstantiateAsync(null)));
    }

    /// <summary>
    /// Keeps the engine running until the task ends. Reading Result rethrows a failure wrapped in
    /// an AggregateException, so tests of failed loads do not go through here.
    /// </summary>
    private T Finish<T>(Task<T> task)
    {
        m_rig.RunUntil(() => task.IsCompleted, "the task");
        return task.Result;
    }

    /// <summary>
    /// Left unsealed so that SpecialPopup can derive from it for the type checks.
    /// </summary>
    internal class Popup : Component
    {
    }

    internal sealed class SpecialPopup : Popup
    {
    }
}

/// <summary>
/// Adds a component and hands back the same object, so a template can be built in one expression
/// inside a factory lambda or an argument.
/// </summary>
internal static class TemplateBuilding
{
    /// <summary>The object, with a component of the type added.</summary>
    public static SceneObject SceneObjectWith<T>(this SceneObject obj)
        where T : Component, new()
    {
        obj.AddComponent<T>();
        return obj;
    }
}
