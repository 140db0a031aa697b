using System.Numerics;

namespace Workshop.Platform.UI;

/// <summary>
/// A text shown over a 3D object (load counters, "full" marks). It follows its object; the renderer projects
/// <see cref="WorldPosition"/> through the camera and draws the text centred there, facing the screen.
/// </summary>
public sealed class WorldLabel : Component
{
    private string _text = string.Empty;

    public string Text
    {
        get => _text;
        set => _text = value ?? string.Empty;
    }

    public Vector4 Color { get; set; } = Vector4.One;

    /// <summary>Alpha of <see cref="Color"/> alone, for fade tweens.</summary>
    public float Alpha
    {
        get => Color.W;
        set => Color = Color with { W = value };
    }

    /// <summary>Height of the text in world units at the object's distance.</summary>
    public float Size { get; set; } = 0.5f;

    /// <summary>World-space offset from the object's position.</summary>
    public Vector3 Offset { get; set; }

    public bool Bold { get; set; }

    public bool Outline { get; set; }

    public Vector3 WorldPosition => Transform.Position + Offset;

    protected internal override void OnEnable() => World.GetOrAddSystem(w => new UiSystem(w)).Register(this);

    protected internal override void OnDisable() => World.GetOrAddSystem(w => new UiSystem(w)).Unregister(this);
}
