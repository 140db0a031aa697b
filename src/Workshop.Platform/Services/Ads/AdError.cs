namespace Workshop.Platform.Services;

/// <summary>A load or display error: a numeric code with its name.</summary>
public sealed record AdError(AdErrorCode Code, string Message = "")
{
    public int CodeNumber => (int)Code;

    public string Name => Code.ToString();
}
