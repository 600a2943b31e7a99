using Puddle;
using Puddle.Timing;
using Vessik;
using Vessik.Data.KeyValue;

namespace Gloopvale.Tools.Bench;

/// <summary>
/// The framework's data extras: in-place big-number addition and multiplication (time and bytes allocated per call),
/// and one save of a key-value tree of 1,000 leaves with 100 of them changed (staging, the collection's text, the flush).
/// </summary>
public sealed class FrameworkDataBench : IBenchmark
{
    private const int Operations = 1_000_000;
    private const int Groups = 10;
    private const int LeavesPerGroup = 100;
    private const int Changed = 100;

    public void Run(BenchReport report)
    {
        var (addNs, addBytes) = PerCall(static (a, b) => a.Add(b), new BigNumberF(1e6f), new BigNumberF(1.5f));
        report.Figure("bignumber_add_inplace", addNs, "ns");
        report.Figure("bignumber_add_inplace_alloc", addBytes, "bytes");
        var (mulNs, mulBytes) = PerCall(static (a, b) => a.Multiply(b), new BigNumberF(1e6f), new BigNumberF(1.0000001f));
        report.Figure("bignumber_multiply_inplace", mulNs, "ns");
        report.Figure("bignumber_multiply_inplace_alloc", mulBytes, "bytes");

        var folder = ToolPaths.NewScratchDataFolder("bench-keyvalue");
        Engine.Start(new EngineOptions { FrameClock = new ManualFrameClock(), DataFolder = folder });
        try
        {
            report.Figure("keyvalue_save_1000_leaves_100_changed", TreeSaveMilliseconds(), "ms");
        }
        finally
        {
            Engine.Shutdown();
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>Mean nanoseconds and bytes allocated per call of an in-place operation, best of five rounds.</summary>
    private static (double Ns, double Bytes) PerCall(Func<BigNumberF, BigNumberF, BigNumberF> op, BigNumberF a, BigNumberF b)
    {
        // Warm up, so the figures hold no first-call work.
        for (var i = 0; i < 1000; i++)
        {
            op(a, b);
        }

        var bytesBefore = GC.GetAllocatedBytesForCurrentThread();
        var ms = BenchReport.BestMilliseconds(
            () =>
            {
                for (var i = 0; i < Operations; i++)
                {
                    op(a, b);
                }
            },
            repetitions: 1);
        var bytes = GC.GetAllocatedBytesForCurrentThread() - bytesBefore;

        // BestMilliseconds runs the work once to warm up and five times to measure.
        return (ms * 1_000_000.0 / Operations, bytes / (6.0 * Operations));
    }

    private static double TreeSaveMilliseconds()
    {
        var collection = KeyValueDB.CreateCollection("bench")!;
        var root = new DataGroup(0);
        var leaves = new List<IntegerData>();
        for (var g = 0; g < Groups; g++)
        {
            var group = root.AddData(new DataGroup(g));
            for (var l = 0; l < LeavesPerGroup; l++)
            {
                leaves.Add(group.AddData(new IntegerData(l, 0)));
            }
        }

        root.Load("", "bench");
        foreach (var leaf in leaves)
        {
            leaf.Value = 1;
        }

        root.Save(false);
        var round = 1;
        return BenchReport.BestMilliseconds(
            () =>
            {
                round++;
                for (var i = 0; i < Changed; i++)
                {
                    leaves[(i * 10) + (round % 10)].Value = round;
                }

                if (!root.Stage())
                {
                    throw new InvalidOperationException("nothing was staged");
                }

                collection.Save(false);
            },
            repetitions: 20);
    }
}
