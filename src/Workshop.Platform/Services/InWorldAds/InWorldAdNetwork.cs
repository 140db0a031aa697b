namespace Workshop.Platform.Services;

/// <summary>
/// The in-world display ad platform's script: what each placement reports and when. By default every placement
/// loads after 0.5 s of real time and counts an impression at 1 s.
/// </summary>
public sealed class InWorldAdNetwork
{
    public const string DefaultTextureName = "Ads/simulated_display_ad";

    private readonly Dictionary<string, InWorldAdStep[]> _scripts = new();

    public IReadOnlyList<InWorldAdStep> DefaultScript { get; set; } =
    [
        new(InWorldAdEventKind.Loaded, 0.5),
        new(InWorldAdEventKind.Impression, 1.0),
    ];

    /// <summary>The texture the renderer puts on a placement once its ad loaded.</summary>
    public string TextureName { get; set; } = DefaultTextureName;

    /// <summary>The world's network, made on first use.</summary>
    public static InWorldAdNetwork Of(World world) => world.GetOrAddSystem(_ => new InWorldAdNetwork());

    /// <summary>Sets what a placement reports; placements already started keep their script.</summary>
    public void Script(string placementName, params InWorldAdStep[] steps) => _scripts[placementName] = steps;

    /// <summary>The placement's script; the default one for a placement without a script or a name.</summary>
    public IReadOnlyList<InWorldAdStep> ScriptFor(string? placementName) =>
        placementName is not null && _scripts.TryGetValue(placementName, out var steps) ? steps : DefaultScript;
}
