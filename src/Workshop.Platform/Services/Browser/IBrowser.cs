namespace Workshop.Platform.Services;

/// <summary>Opens a web address in the player's browser.</summary>
public interface IBrowser
{
    /// <summary>Opens an absolute http or https address; anything else is refused (false) with a warning.</summary>
    bool OpenUrl(string url);
}
