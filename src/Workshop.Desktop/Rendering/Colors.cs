using System.Numerics;
using Raylib_cs;

namespace Workshop.Desktop.Rendering;

/// <summary>Conversions between the engine's 0–1 colours and raylib's bytes.</summary>
internal static class Colors
{
    public static Color ToColor(Vector4 c) => new(
        (byte)Math.Clamp((int)MathF.Round(c.X * 255f), 0, 255),
        (byte)Math.Clamp((int)MathF.Round(c.Y * 255f), 0, 255),
        (byte)Math.Clamp((int)MathF.Round(c.Z * 255f), 0, 255),
        (byte)Math.Clamp((int)MathF.Round(c.W * 255f), 0, 255));

    /// <summary>raylib keeps matrices transposed relative to System.Numerics' row-vector convention.</summary>
    public static Matrix4x4 ToRaylib(Matrix4x4 m) => Matrix4x4.Transpose(m);
}
