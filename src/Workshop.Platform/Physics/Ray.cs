using System.Numerics;

namespace Workshop.Platform.Physics;

/// <summary>A half-line from an origin along a unit direction.</summary>
public readonly struct Ray
{
    public Ray(Vector3 origin, Vector3 direction)
    {
        Origin = origin;
        Direction = direction.LengthSquared() > 1e-12f ? Vector3.Normalize(direction) : Vector3.UnitZ;
    }

    public Vector3 Origin { get; }

    public Vector3 Direction { get; }

    public Vector3 GetPoint(float distance) => Origin + (Direction * distance);

    /// <summary>
    /// The ray through a screen point (pixels, origin at the top left) of a camera with these matrices
    /// (row-vector convention: clip = world × view × projection). Works for depth ranges 0..1 and −1..1.
    /// A perspective ray starts at the camera; an orthographic one on the depth-0 plane.
    /// </summary>
    public static Ray FromScreenPoint(Vector2 screen, Vector2 screenSize, Matrix4x4 view, Matrix4x4 projection)
    {
        float w = screenSize.X > 0f ? screenSize.X : 1f;
        float h = screenSize.Y > 0f ? screenSize.Y : 1f;
        float ndcX = (2f * screen.X / w) - 1f;
        float ndcY = 1f - (2f * screen.Y / h);
        if (!Matrix4x4.Invert(view * projection, out var inverse)) return new Ray(Vector3.Zero, Vector3.UnitZ);
        var near = Unproject(new Vector4(ndcX, ndcY, 0f, 1f), inverse);
        var far = Unproject(new Vector4(ndcX, ndcY, 1f, 1f), inverse);
        bool perspective = MathF.Abs(projection.M34) > 1e-6f;
        var origin = near;
        if (perspective && Matrix4x4.Invert(view, out var cameraToWorld)) origin = cameraToWorld.Translation;
        return new Ray(origin, far - near);
    }

    private static Vector3 Unproject(Vector4 clip, Matrix4x4 inverse)
    {
        var p = Vector4.Transform(clip, inverse);
        return MathF.Abs(p.W) > 1e-12f ? new Vector3(p.X, p.Y, p.Z) / p.W : new Vector3(p.X, p.Y, p.Z);
    }

    public override string ToString() => $"Ray({Origin} → {Direction})";
}
