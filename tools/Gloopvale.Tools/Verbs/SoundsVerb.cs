/*
 * Builds each clip in the sound set, encodes it as a WAV file in the given or default folder, and
 * prints its measured levels; a run overwrites files of the same name.
 */
using System.Globalization;
using Gloopvale.Tools.Sound;

namespace Gloopvale.Tools;

/// <summary>Synthesises the game's effect sounds and music and writes them as WAV files.</summary>
public sealed class SoundsVerb : IVerb
{
    public string Name => "sounds";

    public string Usage => "[DIR]";

    public string Summary => "writes the synthesised effect sounds and music as WAV files";

    public int Run(IReadOnlyList<string> args)
    {
        // A surplus argument ends the run with code 2 before any folder or file is touched.
        if (args.Count > 1)
        {
            Console.Error.WriteLine($"usage: sounds {Usage}");
            return 2;
        }

        var dir = args.Count > 0 ? args[0] : Path.Combine(ToolPaths.Content, "sounds");
        Directory.CreateDirectory(dir);
        foreach (var clip in SoundSet.All)
        {
            var buffer = clip.Build();
            var path = Path.Combine(dir, clip.Name + ".wav");
            File.WriteAllBytes(path, WavFile.Encode(buffer));
            Console.WriteLine(string.Create(
                CultureInfo.InvariantCulture,
                $"{clip.Name + ".wav",-22} {buffer.SampleRate} Hz {buffer.Seconds,7:0.000} s  peak {Db(buffer.Peak),6:0.0} dB  rms {Db(buffer.Rms),6:0.0} dB"));
        }

        return 0;
    }

    /// <summary>
    /// Full scale 1.0 gives 0 dB and 0.5 about -6.0; silence gives negative infinity, and the guard
    /// keeps a negative amplitude from becoming NaN.
    /// </summary>
    private static double Db(double amplitude) => amplitude > 0.0 ? 20.0 * Math.Log10(amplitude) : double.NegativeInfinity;
}
