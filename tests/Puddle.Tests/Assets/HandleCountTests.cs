/*
 * Checks the counting that decides how long a loaded asset lives: shared loads, double releases,
 * references, releases in mid-load, the sweep for dropped handles, and resident loads. Loads go
 * through the rig, which runs frames until a handle is done, and CountOf shows how many holders a
 * key has. Where reads, builds or frees matter, the rig is started with a CountingLoader instead
 * of its usual loaders.
 */
using System.Runtime.CompilerServices;
using Puddle.Assets;

namespace Puddle.Tests.Assets;

public sealed class HandleCountTests : IDisposable
{
    private readonly AssetRig m_rig = new();

    public void Dispose() => m_rig.Dispose();

    [Fact]
    public void Loading_twice_loads_once_and_the_last_release_frees_the_asset()
    {
        m_rig.Entry("Greeting", AssetKinds.Text, "texts/greeting.txt", "hello");
        var library = m_rig.Start(CountingLoader.Registry(out var loader));

        var first = library.LoadAsync<TextFile>("Greeting");
        // Asked for before any frame has run, the second load joins the first: one read, one
        // build, but two counts, one for each handle.
        var second = library.LoadAsync<TextFile>("Greeting");
        m_rig.Finish(first);
        m_rig.Finish(second);

        Assert.Equal("hello", first.Result!.Text);
        Assert.Same(first.Result, second.Result);
        Assert.Equal((1, 1), (loader.Reads, loader.Builds));
        Assert.Equal(2, library.CountOf("Greeting"));

        // A loaded asset is shared at once, without waiting for a frame.
        var third = library.LoadAsync<TextFile>("Greeting");
        Assert.True(third.IsDone);
        Assert.Same(first.Result, third.Result);

        first.Release();
        // The repeated release must do nothing. Three handles less first and third leave one
        // count; were this call counted too, the asset would be freed while second still holds it.
        first.Release();
        third.Release();
        Assert.Equal(1, library.CountOf("Greeting"));
        Assert.False(first.IsValid);
        Assert.True(second.IsValid);
        Assert.Empty(loader.Freed);

        var asset = second.Result!;
        second.Release();
        Assert.Equal(0, library.CountOf("Greeting"));
        Assert.Same(asset, Assert.Single(loader.Freed));
        Assert.True(asset.IsDestroyed);

        // Nothing is kept after the last release, so this load reads the file again, raising both
        // totals to 2, and builds a new object.
        var again = m_rig.Finish(library.LoadAsync<TextFile>("Greeting"));
        Assert.Equal((2, 2), (loader.Reads, loader.Builds));
        Assert.NotSame(asset, again.Result);
    }

    [Fact]
    public void A_reference_holds_one_count_of_its_own_which_its_views_share()
    {
        m_rig.Entry("Greeting", AssetKinds.Text, "greeting.txt", "hello");
        var library = m_rig.Library;
        var reference = new AssetRef<TextFile>("Greeting");
        Assert.True(reference.HasKnownKey);

        var first = m_rig.Finish(reference.LoadAssetAsync());
        // The second call gives a view of the load the reference already has, so the count stays
        // at 1 and the single ReleaseAsset below ends both handles.
        var view = reference.LoadAssetAsync();
        Assert.True(reference.IsValid());
        Assert.Same(first.Result, reference.Asset);
        Assert.Same(first.Result, view.Result);
        Assert.Equal(1, library.CountOf("Greeting"));

        reference.ReleaseAsset();
        Assert.False(view.IsValid);
        Assert.False(reference.IsValid());
        Assert.Equal(0, library.CountOf("Greeting"));
        Assert.True(first.Result!.IsDestroyed);
    }

    [Fact]
    public void A_handle_completes_on_a_later_frame_on_the_main_thread_and_tells_late_listeners_at_once()
    {
        m_rig.Entry("Greeting", AssetKinds.Text, "greeting.txt", "hello");
        var handle = m_rig.Library.LoadAsync<TextFile>("Greeting");
        var mainThread = Environment.CurrentManagedThreadId;
        // Thread and status are recorded for each call, so one comparison shows that the listener
        // ran once, on the main thread, and after the outcome was set.
        var calls = new List<(int Thread, AssetStatus Status)>();
        handle.Completed += h => calls.Add((Environment.CurrentManagedThreadId, h.Status));

        Assert.False(handle.IsDone);
        Assert.Equal(AssetStatus.None, handle.Status);
        m_rig.Finish(handle);

        Assert.Equal([(mainThread, AssetStatus.Succeeded)], calls);
        Assert.Equal(1f, handle.PercentComplete);
        Assert.Null(handle.Error);

        var late = false;
        // The load is already over, so the listener is called inside this very line; no frame runs
        // before the check.
        handle.Completed += _ => late = true;
        Assert.True(late);
        // Three more frames give a repeated call the chance to show up in the list.
        m_rig.Host.Advance(3);
        Assert.Single(calls);
    }

    [Fact]
    public void A_handle_released_while_loading_fails_as_released_and_its_asset_is_freed_when_it_arrives()
    {
        m_rig.Entry("Greeting", AssetKinds.Text, "greeting.txt", "hello");
        var library = m_rig.Start(CountingLoader.Registry(out var loader));
        var handle = library.LoadAsync<TextFile>("Greeting");
        AssetLoadException? awaited = null;
        // Started before the release, so that it is already waiting on the handle when that is
        // given up.
        Await();

        // The release ends the handle at once, with an error, but the read goes on. What it brings
        // has no holder left, so it is freed on arrival, which is what the wait below looks for.
        handle.Release();
        Assert.True(handle.IsDone);
        Assert.Equal(AssetStatus.Failed, handle.Status);
        Assert.Contains("released", handle.Error!.Message);

        m_rig.RunUntil(() => loader.Freed.Count == 1, "the late asset being freed");
        Assert.Equal(0, library.CountOf("Greeting"));
        Assert.Same(handle.Error, awaited);

        // An async void method has no task to carry an exception, so it is caught here and handed
        // to the test through a local.
        async void Await()
        {
            try
            {
                await handle;
            }
            catch (AssetLoadException e)
            {
                awaited = e;
            }
        }
    }

    [Fact]
    public void The_unused_sweep_gives_back_dropped_handles_but_keeps_held_ones()
    {
        m_rig.Entry("Dropped", AssetKinds.Text, "dropped.txt", "a");
        m_rig.Entry("Held", AssetKinds.Text, "held.txt", "b");
        var library = m_rig.Library;
        var held = m_rig.Finish(library.LoadAsync<TextFile>("Held"));
        // Only the asset is kept from this load, not its handle. The count therefore stays at 1
        // until the sweep finds that the handle is gone.
        var dropped = LoadAndDrop(library);
        m_rig.RunUntil(() => library.IsLoaded("Dropped"), "the load of 'Dropped'");
        Assert.Equal(1, library.CountOf("Dropped"));

        // The result is the number of handles given back: 1 for "Dropped" and none for "Held".
        Assert.Equal(1, library.UnloadUnusedAssets());
        Assert.Equal(0, library.CountOf("Dropped"));
        Assert.True(dropped.IsDestroyed);
        Assert.Equal(1, library.CountOf("Held"));
        // Reading held after the sweep also keeps it reachable during the sweep; without a later
        // use the collector could take it as well.
        Assert.False(held.Result!.IsDestroyed);
    }

    [Fact]
    public void A_resident_load_survives_the_unused_sweep_and_a_key_that_cannot_load_gives_the_default()
    {
        m_rig.Entry("Resident", AssetKinds.Text, "resident.txt", "r");
        var library = m_rig.Library;

        var resident = library.LoadResident<TextFile>("Resident")!;
        Assert.Equal("r", resident.Text);
        // The caller gets the asset and no handle, so nothing in the test holds it, and still the
        // sweep gives back nothing. A repeated resident load returns the same object and leaves
        // the count at 1.
        Assert.Equal(0, library.UnloadUnusedAssets());
        Assert.False(resident.IsDestroyed);
        Assert.Same(resident, library.LoadResident<TextFile>("Resident"));
        Assert.Equal(1, library.CountOf("Resident"));

        Assert.Null(library.LoadResident<TextFile>("Missing"));
        Assert.Equal(0, library.CountOf("Missing"));
    }

    // The handle must not outlive this frame of the stack for the sweep to find it gone.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private TextFile LoadAndDrop(AssetLibrary library) => m_rig.Finish(library.LoadAsync<TextFile>("Dropped")).Result!;
}
