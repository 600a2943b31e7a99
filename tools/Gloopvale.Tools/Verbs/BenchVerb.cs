using Gloopvale.Tools.Bench;

namespace Gloopvale.Tools;

/// <summary>Prints the performance figures, one "name value unit" to a line.</summary>
public sealed class BenchVerb : IVerb
{
    private static readonly IBenchmark[] Benchmarks =
    [
        new CoreLoopBench(),
        new DrawListBench(),
        new RendererFpsBench(),
    ];

    public string Name => "bench";

    public string Usage => "";

    public string Summary => "prints the performance figures, one 'name value unit' to a line";

    public int Run(IReadOnlyList<string> args)
    {
        var report = new BenchReport(Console.Out);
        foreach (var bench in Benchmarks)
        {
            Console.Error.WriteLine($"bench: {bench.GetType().Name}");
            bench.Run(report);
        }

        return 0;
    }
}
