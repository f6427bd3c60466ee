// The recordings are made in this process with the game's static state: one test at a time.
[assembly: Xunit.CollectionBehavior(DisableTestParallelization = true)]
