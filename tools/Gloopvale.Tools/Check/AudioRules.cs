using Puddle.Audio;

namespace Gloopvale.Tools.Check;

/// <summary>The game's clip library: every clip set, and a star sound for each of the result's three stars.</summary>
internal sealed class AudioRules(AudioLibrary library, ProblemList problems)
{
    private const string FILE = "config/audio-library.json";
    private const int STARS = 3;

    public void Run()
    {
        foreach (var field in typeof(AudioLibrary).GetFields().Where(f => f.FieldType == typeof(SoundClip) && f.GetValue(library) is null))
        {
            problems.Add(FILE, $"the clip \"{field.Name}\" is not set");
        }

        if (library.starSFXs.Count != STARS || library.starSFXs.Any(c => c is null))
        {
            problems.Add(FILE, $"\"starSFXs\" needs one clip per star, {STARS} in all ({library.starSFXs.Count} set)");
        }
    }
}
