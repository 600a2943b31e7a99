/*
 * Builds one JSON text of at least a megabyte from seeded random items, then times only its
 * deserialization into BenchDocument; building the text stays outside the measurement.
 */
using Puddle.Json;

namespace Gloopvale.Tools.Bench;

/// <summary>Times the by-field read of a 1 MB JSON document of nested objects and lists.</summary>
public sealed class FieldJsonReadBench : IBenchmark
{
    private const int TargetBytes = 1024 * 1024;

    public void Run(BenchReport report)
    {
        var text = MakeDocument();
        var ms = BenchReport.BestMilliseconds(() => FieldJson.Deserialize<BenchDocument>(text), repetitions: 10);
        report.Figure("fieldjson_read_1mb", ms, "ms");
    }

    private static string MakeDocument()
    {
        var document = new BenchDocument { name = "bench" };
        var rng = new Random(1);
        var text = "";
        // Items are added 500 at a time and the whole document is serialized again, so the text
        // ends up to one batch over the target. Length counts characters, which equal UTF-8 bytes
        // here because the values are plain ASCII.
        while (text.Length < TargetBytes)
        {
            for (var i = 0; i < 500; i++)
            {
                document.items.Add(new BenchItem
                {
                    kind = $"edible_{rng.Next(40)}",
                    size = rng.Next(1, 9),
                    position = [rng.NextSingle() * 100, rng.NextSingle() * 5, rng.NextSingle() * 100],
                    eaten = rng.Next(2) == 0,
                    tags = ["toy", "box"],
                });
            }

            text = FieldJson.Serialize(document);
        }

        return text;
    }
}
