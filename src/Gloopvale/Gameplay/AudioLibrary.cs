using System.Numerics;
using Puddle.Audio;
using Puddle.Scenes;

namespace Gloopvale;

/// <summary>The game's clips: the two music tracks, the effects of the level and its screens, and the result's star sounds.</summary>
public sealed class AudioLibrary : Asset
{
    /// <summary>The menu's music.</summary>
    public SoundClip? bgMusic;

    /// <summary>The level's music.</summary>
    public SoundClip? bgMusicInGame;
    public SoundClip? coinSpawnSound;
    public SoundClip? coinCollectSound;
    public SoundClip? buttonTap;
    public SoundClip? missionCollectSound;
    public SoundClip? missionCompleteSound;
    public SoundClip? boosterUse;
    public SoundClip? freezeBooster;
    public SoundClip? magnetBooster;
    public SoundClip? expPowerUp;
    public SoundClip? timePowerUp;
    public SoundClip? levelUp;
    public SoundClip? lose;
    public SoundClip? win;
    public SoundClip? explosionSound;
    public SoundClip? slimeEat;
    public SoundClip? collectSpecial;
    public SoundClip? dizzySound;
    public SoundClip? spikeSound;
    public SoundClip? spikeStabSound;

    /// <summary>One clip per star of the result screen, in order.</summary>
    public List<SoundClip> starSFXs = [];

    /// <summary>
    /// Plays a game sound through the sound manager: a 3D one-shot (none returned), or a pooled source the caller
    /// may stop later. Without a sound manager nothing plays and none is returned.
    /// </summary>
    public static SoundSource? PlayClipAtPoint(SoundClip? clip, Vector3 position, float volume = 1f, bool true3D = false) =>
        AudioManager.instance?.PlayClipAtPoint(clip, position, volume, true3D);
}
