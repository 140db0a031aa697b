using System.Numerics;

namespace Workshop.Platform.Characters;

/// <summary>Turning a character about +Y toward the way it moves.</summary>
internal static class Facing
{
    /// <summary>Turns <paramref name="t"/> toward a floor-plane direction by at most <paramref name="maxDegrees"/>; a negative limit turns at once.</summary>
    public static void TurnToward(Transform t, Vector3 direction, float maxDegrees)
    {
        if (direction.X * direction.X + direction.Z * direction.Z < 1e-10f) return;
        float wantYaw = MathF.Atan2(direction.X, direction.Z);
        var want = Quaternion.CreateFromAxisAngle(Vector3.UnitY, wantYaw);
        if (maxDegrees < 0f)
        {
            t.Rotation = want;
            return;
        }

        var now = t.Rotation;
        float dot = MathF.Min(MathF.Abs(Quaternion.Dot(now, want)), 1f);
        float angle = 2f * MathF.Acos(dot) * (180f / MathF.PI);
        if (angle <= maxDegrees || angle < 1e-3f)
        {
            t.Rotation = want;
            return;
        }

        t.Rotation = Quaternion.Slerp(now, want, maxDegrees / angle);
    }
}
