/*
 * Builds the engine, collection and manager that the audio tests share, and gives short cuts to
 * clips and to the mixed output. Host is a property initialiser, so the engine runs before the
 * constructor body creates the scene object. The collection is assigned to the manager before the
 * host first advances.
 */
using Puddle.Audio;
using Puddle.Scenes;
using Puddle.Testing;
using Vessik.Audio;

namespace Vessik.Tests.Audio;

/// <summary>A headless engine with an audio manager whose collection holds a few constant tones.</summary>
public sealed class AudioRig : IDisposable
{
    public AudioRig()
    {
        // Tests rely on these positions: effect 1 is an empty slot, effect 2 is coin, and music 0,
        // 1 and 2 are menu, level and boss.
        Collection = new AudioCollection
        {
            sfxClips = [Tone("click", 0.2f), null, Tone("coin", 0.5f), Tone("loop", 0.3f)],
            musicClips = [Tone("menu", 1f), Tone("level", 0.5f), Tone("boss", 0.5f)],
        };
        var obj = new SceneObject("Audio");
        Manager = obj.AddComponent<AudioManager>();
        Manager.audioCollection = Collection;
        Host.Advance();
    }

    public HeadlessHost Host { get; } = HeadlessHost.Start();

    public AudioCollection Collection { get; }

    public AudioManager Manager { get; }

    public SoundClip Sfx(string name) => Collection.GetSFXClip(name)!;

    public SoundClip Music(string name) => Collection.GetMusicClip(name)!;

    /// <summary>The loudest sample of the next 100 ms of mixed output.</summary>
    public float Loudness()
    {
        var buffer = new float[200];
        SoundModule.Current.Mix(buffer, 1000);
        return buffer.Max(MathF.Abs);
    }

    /// <summary>
    /// A tone of 0.5 s becomes 500 samples of 0.25, so two tones at full volume add up to 0.5 in
    /// the mix.
    /// </summary>
    public static SoundClip Tone(string name, float seconds) =>
        new(name, Enumerable.Repeat(0.25f, (int)(seconds * 1000)).ToArray(), 1, 1000);

    public void Dispose() => Host.Dispose();
}
