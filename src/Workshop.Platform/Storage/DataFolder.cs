namespace Workshop.Platform;

/// <summary>Where the game keeps its files on this machine.</summary>
public static class DataFolder
{
    /// <summary>The file name of the preferences store inside the data folder.</summary>
    public const string PreferencesFileName = "prefs.db";

    private const string AppFolderName = "workshop";

    /// <summary>$XDG_DATA_HOME/workshop, else ~/.local/share/workshop (the local application data folder on Windows).</summary>
    public static string Default() =>
        Default(Environment.GetEnvironmentVariable, Environment.GetFolderPath(Environment.SpecialFolder.UserProfile));

    /// <summary>The preferences store's full path inside <see cref="Default()"/>.</summary>
    public static string DefaultPreferencesPath() => Path.Combine(Default(), PreferencesFileName);

    internal static string Default(Func<string, string?> environment, string home)
    {
        // The XDG rules say a relative value is invalid and must be ignored.
        var xdg = environment("XDG_DATA_HOME");
        if (!string.IsNullOrWhiteSpace(xdg) && Path.IsPathFullyQualified(xdg)) return Path.Combine(xdg, AppFolderName);
        if (OperatingSystem.IsWindows())
        {
            return Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData), AppFolderName);
        }

        return Path.Combine(home, ".local", "share", AppFolderName);
    }
}
