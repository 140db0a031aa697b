namespace Workshop.Platform.Services;

/// <summary>The analytics folder inside the data folder and the file of each stand-in service.</summary>
public static class AnalyticsFiles
{
    public const string FolderName = "analytics";

    public const string Events = "events.jsonl";

    public const string Engine = "engine.jsonl";

    public const string Progression = "progression.jsonl";

    public const string Attribution = "attribution.jsonl";

    public static string PathOf(string dataDir, string fileName) => Path.Combine(dataDir, FolderName, fileName);
}
