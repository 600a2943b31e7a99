
namespace Puddle.Tests;

/// <summary>
/// Tests that change or capture the process-wide log (sinks, filter) or reseed the shared random generator run in this
/// collection, one at a time and apart from all others, so that no other test writes into their capture.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class ProcessWideState
{
    public const string Name = "process-wide state";
}
