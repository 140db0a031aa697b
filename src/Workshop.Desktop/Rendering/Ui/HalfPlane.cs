using System.Numerics;

namespace Workshop.Desktop.Rendering.Ui;

/// <summary>The points p with Normal·p ≥ Offset; fills clip shapes with a few of these.</summary>
internal readonly record struct HalfPlane(Vector2 Normal, float Offset)
{
    public float Distance(Vector2 p) => Vector2.Dot(Normal, p) - Offset;

    /// <summary>The side of the line through <paramref name="point"/> that <paramref name="inward"/> points to.</summary>
    public static HalfPlane Through(Vector2 point, Vector2 inward) => new(inward, Vector2.Dot(inward, point));
}
