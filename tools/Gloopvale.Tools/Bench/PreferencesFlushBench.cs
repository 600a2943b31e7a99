/*
 * Fills a preferences file in a scratch folder until it reaches the target size, then times saves
 * that each change one integer. The folder is deleted at the end, also after a failure.
 */
using Puddle.Storage;

namespace Gloopvale.Tools.Bench;

/// <summary>Times one write-and-flush of a 200 KB preferences file: temporary file, sync, rename, last good copy.</summary>
public sealed class PreferencesFlushBench : IBenchmark
{
    private const int TargetBytes = 200 * 1024;

    public void Run(BenchReport report)
    {
        var folder = ToolPaths.NewScratchDataFolder("bench-preferences");
        try
        {
            var prefs = new Preferences(folder);
            var entries = 0;
            // The length on disk is the measure, so each batch of 100 entries is saved before the
            // next check. The file ends at the target or past it by less than one batch.
            while (!File.Exists(prefs.FilePath) || new FileInfo(prefs.FilePath).Length < TargetBytes)
            {
                // The mix a save holds: documents as texts, counters as integers, some floats.
                for (var end = entries + 100; entries < end; entries++)
                {
                    prefs.SetString($"doc.{entries:D5}", new string((char)('a' + (entries % 26)), 120));
                    prefs.SetInt($"count.{entries:D5}", entries * 37);
                    prefs.SetFloat($"ratio.{entries:D5}", entries / 7f);
                }

                prefs.Save();
            }

            var tick = 0;
            var ms = BenchReport.BestMilliseconds(
                () =>
                {
                    // A new number each time means that no repetition saves unchanged data.
                    prefs.SetInt("tick", ++tick);
                    if (!prefs.Save().Succeeded)
                    {
                        throw new IOException("the flush failed");
                    }
                },
                repetitions: 20);
            report.Figure("preferences_flush_200kb", ms, "ms");
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
