using Xunit;

// Process-wide engine and game state is shared: tests run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
