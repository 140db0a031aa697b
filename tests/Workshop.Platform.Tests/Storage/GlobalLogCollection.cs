using Xunit;

namespace Workshop.Platform.Tests.Storage;

/// <summary>
/// Tests that assert on <see cref="Log.Current"/> run alone, so no other test can swap the log or add lines
/// in the middle of them.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class GlobalLogCollection
{
    public const string Name = "Storage and content: global log";
}
