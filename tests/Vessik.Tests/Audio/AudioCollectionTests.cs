/*
 * Checks how an audio collection finds clips by name or index and how it loads clips by reference
 * into its slots. The lookup test uses the collection of the shared AudioRig, while the loading
 * test builds its own over a content catalogue, because it needs a factory whose calls it can
 * count. Loads finish later than the call, so that test runs the content rig until all three
 * handles complete before it looks at the slots.
 */
using Puddle.Assets;
using Puddle.Audio;
using Vessik.Audio;
using Vessik.Tests.Assets;

namespace Vessik.Tests.Audio;

public sealed class AudioCollectionTests
{
    [Fact]
    public void Names_ignore_case_and_a_missing_name_leaves_the_music_index_alone()
    {
        using var rig = new AudioRig();
        var collection = rig.Collection;

        Assert.Same(collection.sfxClips[2], collection.GetSFXClip("COIN", out var index));
        Assert.Equal(2, index);
        Assert.Null(collection.GetSFXClip("none", out index));
        Assert.Equal(-1, index);

        // The starting 7 is no valid index, so it shows that a miss leaves the ref value alone,
        // where the effect lookup sets its out value to -1.
        var musicIndex = 7;
        Assert.Null(collection.GetMusicClip("none", ref musicIndex));
        Assert.Equal(7, musicIndex);
        Assert.NotNull(collection.GetMusicClip("Boss", ref musicIndex));
        Assert.Equal(2, musicIndex);
        Assert.Null(collection.GetSFXClip(-1));
        // The empty slot 1 gives an empty name instead of being skipped, so a name's position
        // stays equal to its clip index.
        Assert.Equal(["click", "", "coin", "loop"], collection.GetSFXNames());
    }

    [Fact]
    public void Clips_by_reference_load_into_their_slot_once_and_unload_from_it()
    {
        using var content = new ContentRig();
        var builds = 0;
        content.Library.Catalogue.RegisterFactory("Whoosh", "clip", () =>
        {
            builds++;
            return AudioRig.Tone("whoosh", 0.1f);
        });
        var collection = new AudioCollection
        {
            sfxClips = [null, null],
            abSfxClips = [new AssetRef<SoundClip>("Whoosh"), new AssetRef<SoundClip>("Missing")],
        };

        // Both loads of slot 0 start before either has finished, and the factory must still run
        // only once.
        var first = collection.LoadABSfx(0);
        var second = collection.LoadABSfx(0);
        var failed = collection.LoadABSfx(1);
        content.RunUntil(() => first.IsCompleted && second.IsCompleted && failed.IsCompleted, "the clip loads");

        Assert.Equal("whoosh", collection.sfxClips[0]!.Name);
        Assert.Null(collection.sfxClips[1]);
        Assert.Equal(1, builds);

        collection.UnloadABSfx(0);
        Assert.Null(collection.sfxClips[0]);
        Assert.Equal(0, content.Library.CountOf("Whoosh"));
        // Index 5 lies past the two slots; the call only has to return without an exception.
        collection.UnloadABSfx(5);
    }
}
