using Gloopvale.Tools.Bench;

namespace Gloopvale.Tools;

/// <summary>Prints the performance figures, one "name value unit" to a line.</summary>
public sealed class BenchVerb : IVerb
{
    // Every benchmark of this assembly, in name order, so adding one is adding its file.
    private static readonly IBenchmark[] Benchmarks = typeof(BenchVerb).Assembly.GetTypes()
        .Where(t => typeof(IBenchmark).IsAssignableFrom(t) && t is { IsAbstract: false, IsInterface: false })
        .OrderBy(t => t.Name, StringComparer.Ordinal)
        .Select(t => (IBenchmark)Activator.CreateInstance(t)!)
        .ToArray();

    public string Name => "bench";

    public string Usage => "[NAME...]";

    public string Summary => "prints the performance figures, one 'name value unit' to a line (only the benchmarks whose names hold a NAME)";

    public int Run(IReadOnlyList<string> args)
    {
        var report = new BenchReport(Console.Out);
        foreach (var bench in Benchmarks.Where(b => args.Count == 0 || args.Any(a => b.GetType().Name.Contains(a, StringComparison.OrdinalIgnoreCase))))
        {
            Console.Error.WriteLine($"bench: {bench.GetType().Name}");
            bench.Run(report);
        }

        return 0;
    }
}
