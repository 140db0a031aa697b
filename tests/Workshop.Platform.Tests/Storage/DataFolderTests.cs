using Xunit;

namespace Workshop.Platform.Tests.Storage;

public sealed class DataFolderTests
{
    [Theory]
    [InlineData("/data/xdg", "/home/ann", "/data/xdg/workshop")]
    [InlineData(null, "/home/ann", "/home/ann/.local/share/workshop")]
    [InlineData("", "/home/ann", "/home/ann/.local/share/workshop")]
    [InlineData("relative/data", "/home/ann", "/home/ann/.local/share/workshop")]
    public void The_data_folder_follows_XDG_DATA_HOME_when_it_is_absolute(string? xdg, string home, string expected)
    {
        if (OperatingSystem.IsWindows()) return;

        var folder = DataFolder.Default(name => name == "XDG_DATA_HOME" ? xdg : null, home);

        Assert.Equal(expected, folder);
    }
}
