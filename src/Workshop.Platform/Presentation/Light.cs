using System.Numerics;

namespace Workshop.Platform.Presentation;

/// <summary>The scene's sun: a directional light shining along the object's forward, plus the ambient colour.</summary>
public sealed class Light : Component
{
    public Vector4 Color { get; set; } = Vector4.One;

    public float Intensity { get; set; } = 1f;

    /// <summary>Light that reaches every surface, lit or not.</summary>
    public Vector4 AmbientColor { get; set; } = new(0.45f, 0.47f, 0.52f, 1f);

    public float ShadowStrength { get; set; } = 0.5f;

    /// <summary>The direction the light travels, normalised.</summary>
    public Vector3 Direction => Transform.Forward;
}
