// The engine is a process-wide singleton, as a game's engine is: tests that run it go one at a time.
[assembly: Xunit.CollectionBehavior(DisableTestParallelization = true)]
