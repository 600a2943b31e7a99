// The engine and the window are process-wide, as a game's are: these tests go one at a time.
[assembly: Xunit.CollectionBehavior(DisableTestParallelization = true)]
