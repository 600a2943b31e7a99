/*
 * Lets a test search a MemoryLogSink: Exceptions filters its entries lazily, in their order, and
 * Contains matches message text ordinally, so case counts.
 */
using Puddle.Logging;

namespace Puddle.Testing;

/// <summary>Questions a test asks of the captured log.</summary>
public static class LogQueries
{
    public static IEnumerable<Exception> Exceptions(this MemoryLogSink sink) =>
        sink.Entries.Where(e => e.Exception is not null).Select(e => e.Exception!);

    public static bool Contains(this MemoryLogSink sink, string fragment) =>
        sink.Entries.Any(e => e.Message.Contains(fragment, StringComparison.Ordinal));
}
