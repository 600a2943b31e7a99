/*
 * Checks the two ways of loading through an asset reference: a blocking load that returns the
 * asset, and a callback load that must answer for new, pending, finished and failed loads alike.
 */
using Puddle.Assets;
using Puddle.Audio;

namespace Gloopvale.Tests.Gameplay;

public sealed class AddressableExtensionTests : IDisposable
{
    private readonly GameRun m_run = new();

    public void Dispose() => m_run.Dispose();

    [Fact]
    public void A_blocking_load_gives_the_asset_and_reuses_the_references_own_load()
    {
        var reference = new AssetRef<SoundClip>("star_2");
        var clip = reference.LoadAssets();
        Assert.Equal("star_2", clip!.Name);
        Assert.True(reference.IsValid());

        // The untyped view of the same reference gives the held asset, not a second load.
        Assert.Same(clip, ((AssetRef)reference).LoadAssets<SoundClip>());
        // The reference already holds a SoundClip, so asking for another type fails on the cast
        // and does not return null.
        Assert.Throws<InvalidCastException>(() => ((AssetRef)reference).LoadAssets<AudioLibrary>());
    }

    [Fact]
    public void A_callback_load_calls_back_once_whether_the_load_is_done_pending_or_new()
    {
        var heard = new List<string?>();
        var fresh = new AssetRef("star_1");
        fresh.LoadAsyncAssets<SoundClip>(c => heard.Add(c?.Name));
        // Asked for while the first load is still pending; both callbacks run, in the order they
        // were added.
        fresh.LoadAsyncAssets<SoundClip>(c => heard.Add("again " + c?.Name));
        m_run.RunUntil(() => heard.Count >= 2, "the clip's load");
        Assert.Equal(["star_1", "again star_1"], heard);

        fresh.LoadAsyncAssets<SoundClip>(c => heard.Add("done " + c?.Name));
        // No frame runs before this assert, so a finished load calls back at once.
        Assert.Equal("done star_1", heard[^1]);
        fresh.LoadAsyncAssets<SoundClip>(null);
        m_run.Host.Advance();
        Assert.Equal(3, heard.Count);

        // A failed load still calls back, with null, so callers must handle a missing asset.
        new AssetRef("no_such_clip").LoadAsyncAssets<SoundClip>(c => heard.Add(c?.Name ?? "none"));
        m_run.RunUntil(() => heard.Count == 4, "the failed load");
        Assert.Equal("none", heard[^1]);
    }
}
