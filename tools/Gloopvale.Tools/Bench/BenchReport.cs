using System.Diagnostics;
using System.Globalization;

namespace Gloopvale.Tools.Bench;

/// <summary>Prints figures as "name value unit" lines, and times repeated work.</summary>
public sealed class BenchReport(TextWriter output)
{
    public void Figure(string name, double value, string unit) =>
        output.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{name} {value:0.###} {unit}"));

    /// <summary>Runs <paramref name="work"/> a few times to warm up, then returns the best mean milliseconds per call.</summary>
    public static double BestMilliseconds(Action work, int repetitions, int rounds = 5)
    {
        for (var i = 0; i < Math.Min(3, repetitions); i++)
        {
            work();
        }

        var best = double.MaxValue;
        for (var r = 0; r < rounds; r++)
        {
            var start = Stopwatch.GetTimestamp();
            for (var i = 0; i < repetitions; i++)
            {
                work();
            }

            var ms = Stopwatch.GetElapsedTime(start).TotalMilliseconds / repetitions;
            best = Math.Min(best, ms);
        }

        return best;
    }
}
