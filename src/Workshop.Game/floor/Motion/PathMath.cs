/*
 * Turns a share of progress into a point on a polyline, or on a Catmull-Rom curve through the same
 * points.
 */
using System.Numerics;

namespace Workshop.Game.Floor;

internal static class PathMath
{
    /// <summary>The point at share <paramref name="p"/> of a path, each segment an equal share.</summary>
    public static Vector3 Sample(Vector3[] path, float p, bool catmullRom)
    {
        if (path.Length == 1) return path[0];
        int segments = path.Length - 1;
        float f = Math.Clamp(p, 0f, 1f) * segments;
        // At p = 1, f equals segments; the cap keeps path[i + 1] in range and u becomes 1, giving
        // the last point.
        int i = Math.Min((int)f, segments - 1);
        float u = f - i;
        if (!catmullRom) return Vector3.Lerp(path[i], path[i + 1], u);
        var p0 = path[Math.Max(i - 1, 0)];
        var p1 = path[i];
        var p2 = path[i + 1];
        var p3 = path[Math.Min(i + 2, path.Length - 1)];
        float u2 = u * u, u3 = u2 * u;
        return 0.5f * (2f * p1 + (p2 - p0) * u + (2f * p0 - 5f * p1 + 4f * p2 - p3) * u2 + (3f * p1 - p0 - 3f * p2 + p3) * u3);
    }
}
