using Xunit;

// Worlds publish themselves and their log through static fields for game code, so tests run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
