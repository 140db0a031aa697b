using System.Numerics;

namespace Workshop.Platform.UI;

/// <summary>
/// Between the world and screen pixels (origin top left) through a camera's view and projection matrices, in the
/// System.Numerics row-vector convention: clip = world × view × projection, NDC depth 0 (near) to 1 (far).
/// The world is left-handed (+X right, +Y up, +Z forward), so a view from <see cref="Matrix4x4.CreateLookAt"/>
/// would mirror it; <see cref="ViewFor"/> gives the view that suits the System.Numerics projections.
/// </summary>
public static class ScreenProjection
{
    /// <summary>
    /// The view matrix of a camera object looking along its forward axis, for use with
    /// <see cref="Matrix4x4.CreatePerspectiveFieldOfView"/> (which looks down view-space -Z).
    /// </summary>
    public static Matrix4x4 ViewFor(Transform camera)
    {
        var cameraToWorld = Matrix4x4.CreateFromQuaternion(camera.Rotation) * Matrix4x4.CreateTranslation(camera.Position);
        Matrix4x4.Invert(cameraToWorld, out var worldToCamera);
        return worldToCamera * Matrix4x4.CreateScale(1f, 1f, -1f);
    }

    /// <summary>
    /// The screen point of a world point: x, y in pixels, z = the projection's w, which for a perspective camera is
    /// the distance in front of it (z ≤ 0 means behind the camera and x, y are meaningless).
    /// </summary>
    public static Vector3 WorldToScreenPoint(Matrix4x4 view, Matrix4x4 projection, Vector2 screenSize, Vector3 world)
    {
        var clip = Vector4.Transform(new Vector4(world, 1f), view * projection);
        if (MathF.Abs(clip.W) < 1e-12f) return new Vector3(0f, 0f, 0f);
        float ndcX = clip.X / clip.W, ndcY = clip.Y / clip.W;
        return new Vector3((ndcX + 1f) * 0.5f * screenSize.X, (1f - ndcY) * 0.5f * screenSize.Y, clip.W);
    }

    /// <summary>The ray from the near plane through a screen point; false when the matrices cannot be inverted.</summary>
    public static bool TryScreenPointToRay(
        Matrix4x4 view, Matrix4x4 projection, Vector2 screenSize, Vector2 screenPoint, out Vector3 origin, out Vector3 direction)
    {
        origin = default;
        direction = Vector3.UnitZ;
        if (screenSize.X <= 0f || screenSize.Y <= 0f || !Matrix4x4.Invert(view * projection, out var inverse)) return false;
        float ndcX = screenPoint.X / screenSize.X * 2f - 1f;
        float ndcY = 1f - screenPoint.Y / screenSize.Y * 2f;
        var near = Unproject(new Vector4(ndcX, ndcY, 0f, 1f), inverse);
        var far = Unproject(new Vector4(ndcX, ndcY, 1f, 1f), inverse);
        var along = far - near;
        if (along.LengthSquared() < 1e-20f) return false;
        origin = near;
        direction = Vector3.Normalize(along);
        return true;
    }

    private static Vector3 Unproject(Vector4 ndc, Matrix4x4 inverse)
    {
        var p = Vector4.Transform(ndc, inverse);
        return new Vector3(p.X, p.Y, p.Z) / p.W;
    }
}
