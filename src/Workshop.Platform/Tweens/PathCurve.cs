using System.Numerics;

namespace Workshop.Platform.Tweens;

/// <summary>
/// A path through points, walked at an even speed: a table of lengths (one entry per sample) maps a share of the
/// whole length back to a place on the curve.
/// </summary>
internal sealed class PathCurve
{
    private readonly Vector3[] _points;
    private readonly PathType _type;
    private readonly int _samplesPerSegment;
    private readonly float[] _lengths;

    public PathCurve(Vector3[] points, PathType type, int resolution)
    {
        _points = points;
        _type = type;
        _samplesPerSegment = type == PathType.Linear ? 1 : Math.Max(1, resolution);
        int segments = Math.Max(0, points.Length - 1);
        _lengths = new float[(segments * _samplesPerSegment) + 1];
        var previous = points[0];
        for (int i = 1; i < _lengths.Length; i++)
        {
            var p = PointAt((float)i / _samplesPerSegment);
            _lengths[i] = _lengths[i - 1] + Vector3.Distance(previous, p);
            previous = p;
        }
    }

    public float Length => _lengths[^1];

    /// <summary>The point <paramref name="share"/> (clamped to 0..1) of the way along the path by length.</summary>
    public Vector3 Evaluate(float share)
    {
        int segments = _points.Length - 1;
        if (segments <= 0) return _points[0];
        if (!(share > 0f)) return _points[0];
        if (share >= 1f) return _points[^1];
        float total = Length;
        if (total <= 0f) return PointAt(share * segments);

        float distance = share * total;
        int lo = 0;
        int hi = _lengths.Length - 1;
        while (hi - lo > 1)
        {
            int mid = (lo + hi) >> 1;
            if (_lengths[mid] <= distance) lo = mid;
            else hi = mid;
        }

        float span = _lengths[hi] - _lengths[lo];
        float within = span > 0f ? (distance - _lengths[lo]) / span : 0f;
        return PointAt((lo + within) / _samplesPerSegment);
    }

    /// <summary>The point at curve parameter <paramref name="s"/>: segment index plus the share of that segment.</summary>
    private Vector3 PointAt(float s)
    {
        int last = _points.Length - 1;
        int i = Math.Clamp((int)MathF.Floor(s), 0, last - 1);
        float t = s - i;
        var p1 = _points[i];
        var p2 = _points[i + 1];
        if (_type == PathType.Linear) return Vector3.Lerp(p1, p2, t);

        // Mirror the end points to get the outer control points.
        var p0 = i > 0 ? _points[i - 1] : p1 + (p1 - p2);
        var p3 = i + 2 <= last ? _points[i + 2] : p2 + (p2 - p1);
        float t2 = t * t;
        float t3 = t2 * t;
        return 0.5f * ((2f * p1) + ((p2 - p0) * t) + (((2f * p0) - (5f * p1) + (4f * p2) - p3) * t2)
            + (((3f * p1) - p0 - (3f * p2) + p3) * t3));
    }
}
