using Puddle.Assets;
using Puddle.Audio;
using Puddle.Scenes;

namespace Vessik.Audio;

/// <summary>
/// The clips of the game's effects and music, by index or by name; clips listed as asset references load on demand
/// into the same slots.
/// </summary>
public class AudioCollection : Asset
{
    public SoundClip?[] sfxClips = [];
    public SoundClip?[] musicClips = [];

    /// <summary>Parallel to <see cref="sfxClips"/>: loading reference i fills slot i.</summary>
    public AssetRef<SoundClip>?[] abSfxClips = [];

    /// <summary>Parallel to <see cref="musicClips"/>.</summary>
    public AssetRef<SoundClip>?[] abMusicClips = [];

    /// <summary>Where the authoring tools read clips and write their identifiers; no role at run time.</summary>
    public Generator generator = new();

    public AudioCollection()
        : base("AudioCollection")
    {
    }

    public SoundClip? GetSFXClip(int pIndex) => At(sfxClips, pIndex);

    public SoundClip? GetMusicClip(int pIndex) => At(musicClips, pIndex);

    /// <summary>The first effect of that name, case ignored.</summary>
    public SoundClip? GetSFXClip(string pName) => GetSFXClip(pName, out _);

    /// <summary>The first music clip of that name, case ignored.</summary>
    public SoundClip? GetMusicClip(string pKey)
    {
        var index = -1;
        return GetMusicClip(pKey, ref index);
    }

    /// <summary>The first effect of that name, case ignored; <paramref name="pIndex"/> is its index, or -1.</summary>
    public SoundClip? GetSFXClip(string pKey, out int pIndex)
    {
        pIndex = IndexOf(sfxClips, pKey);
        return pIndex >= 0 ? sfxClips[pIndex] : null;
    }

    /// <summary>The first music clip of that name, case ignored; <paramref name="pIndex"/> is set only on a match.</summary>
    public SoundClip? GetMusicClip(string pKey, ref int pIndex)
    {
        var found = IndexOf(musicClips, pKey);
        if (found < 0)
        {
            return null;
        }

        pIndex = found;
        return musicClips[found];
    }

    /// <summary>Each effect's name at its index, "" where a slot is empty.</summary>
    public string[] GetSFXNames() => [.. sfxClips.Select(c => c.IsAlive() ? c.Name : "")];

    /// <summary>Loads effect reference <paramref name="pIndex"/> into its empty slot; overlapping calls share one load.</summary>
    public Task LoadABSfx(int pIndex) => LoadInto(sfxClips, abSfxClips, pIndex);

    public Task LoadABMusic(int pIndex) => LoadInto(musicClips, abMusicClips, pIndex);

    /// <summary>Empties the slot and releases the reference's load, when it holds one.</summary>
    public void UnloadABSfx(int pIndex) => UnloadFrom(sfxClips, abSfxClips, pIndex);

    public void UnloadABMusic(int pIndex) => UnloadFrom(musicClips, abMusicClips, pIndex);

    private static SoundClip? At(SoundClip?[] clips, int index) => index >= 0 && index < clips.Length ? clips[index] : null;

    private static int IndexOf(SoundClip?[] clips, string name) =>
        Array.FindIndex(clips, c => c.IsAlive() && string.Equals(c.Name, name, StringComparison.OrdinalIgnoreCase));

    private static async Task LoadInto(SoundClip?[] clips, AssetRef<SoundClip>?[] references, int index)
    {
        if (index < 0 || index >= references.Length || index >= clips.Length || clips[index].IsAlive() || references[index] is not { } reference
            || string.IsNullOrEmpty(reference.key))
        {
            return;
        }

        // A failed load leaves the slot empty.
        if (await reference.LoadAssetAsync().Task is { } clip)
        {
            clips[index] = clip;
        }
    }

    private static void UnloadFrom(SoundClip?[] clips, AssetRef<SoundClip>?[] references, int index)
    {
        if (index < 0 || index >= references.Length || references[index] is not { } reference || !reference.IsValid())
        {
            return;
        }

        if (index < clips.Length)
        {
            clips[index] = null;
        }

        reference.ReleaseAsset();
    }

    /// <summary>The authoring tools' folders and namespace for generated clip identifiers.</summary>
    [Serializable]
    public sealed class Generator
    {
        public string @namespace = "";
        public string inputMusicsFolder = "";
        public string inputSfxsFolder = "";
        public string outputIDsFolder = "";
    }
}
