namespace Workshop.Platform.Presentation;

/// <summary>Settings of the render pipeline that the game's quality setting changes.</summary>
public sealed class RenderSettings
{
    private float _renderScale = 1f;

    /// <summary>The fraction of the window's resolution the scene is drawn at (0.25 to 1).</summary>
    public float RenderScale
    {
        get => _renderScale;
        set => _renderScale = float.IsFinite(value) ? Math.Clamp(value, 0.25f, 1f) : 1f;
    }

    public static RenderSettings Of(World world) => world.GetOrAddSystem(_ => new RenderSettings());
}
