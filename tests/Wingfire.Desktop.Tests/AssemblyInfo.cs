// Tests build runtimes, and the static facades reach the current one: run them one at a time.
[assembly: Xunit.CollectionBehavior(DisableTestParallelization = true)]
