using Xunit;

// The parser writes its errors to the shared console; one test at a time keeps that simple.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
