// The check runs the engine, a process-wide singleton, and writes its findings to the console: one test at a time.
[assembly: Xunit.CollectionBehavior(DisableTestParallelization = true)]
