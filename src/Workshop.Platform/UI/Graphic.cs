using System.Numerics;

namespace Workshop.Platform.UI;

/// <summary>
/// Something a UI element draws: an <see cref="Image"/> or a <see cref="Text"/>. One graphic per object; it needs a
/// <see cref="UI.RectTransform"/> on the same object under a canvas to be laid out.
/// </summary>
public abstract class Graphic : Component
{
    /// <summary>Red, green, blue, alpha, each 0 to 1. Settable so colour and fade tweens can drive it.</summary>
    public Vector4 Color { get; set; } = Vector4.One;

    /// <summary>Alpha of <see cref="Color"/> alone, for fade tweens.</summary>
    public float Alpha
    {
        get => Color.W;
        set => Color = Color with { W = value };
    }

    /// <summary>Whether the pointer can hit this element (it then also stops the pointer reaching what lies below).</summary>
    public bool RaycastTarget { get; set; } = true;

    public RectTransform? RectTransform => GetComponent<RectTransform>();

    /// <summary>The button, toggle or slider whose state tints this graphic.</summary>
    internal Selectable? TintSource { get; set; }
}
