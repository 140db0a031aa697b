using System.Numerics;
using Raylib_cs;

namespace Workshop.Desktop.Rendering.Ui;

/// <summary>
/// Draws flat convex shapes given in layout units as triangles through rlgl. Points are mapped to the screen
/// either as they are (screen-space canvases) or through a world-space panel and the camera. An optional clip
/// (a fill's region: up to four convex pieces) is applied in layout units before mapping.
/// </summary>
internal sealed class UiPainter
{
    private const int MaxClipPieces = 4;
    private const int MaxPoints = 96;
    private readonly HalfPlane[] _clip = new HalfPlane[MaxClipPieces * 2];
    private readonly int[] _clipCounts = new int[MaxClipPieces];
    private int _clipPieces;
    private bool _world;
    private Vector3 _origin;
    private Vector3 _axisX;
    private Vector3 _axisY;
    private Matrix4x4 _viewProjection;
    private Vector2 _screen;

    /// <summary>Layout units are screen pixels.</summary>
    public void MapToScreen() => _world = false;

    /// <summary>
    /// Layout point p lands at origin + p.x·axisX + p.y·axisY in the world, then through the camera; false
    /// when any of the panel's corners is behind the camera (the panel is then skipped).
    /// </summary>
    public bool MapToWorld(Vector3 origin, Vector3 axisX, Vector3 axisY, Matrix4x4 viewProjection, Vector2 screen, UiRectCorners corners)
    {
        _world = true;
        _origin = origin;
        _axisX = axisX;
        _axisY = axisY;
        _viewProjection = viewProjection;
        _screen = screen;
        return InFront(corners.A) && InFront(corners.B) && InFront(corners.C) && InFront(corners.D);
    }

    public Vector2 Map(Vector2 p)
    {
        if (!_world) return p;
        var w = _origin + (p.X * _axisX) + (p.Y * _axisY);
        var clip = Vector4.Transform(new Vector4(w, 1f), _viewProjection);
        float inv = 1f / clip.W;
        return new Vector2((clip.X * inv + 1f) * 0.5f * _screen.X, (1f - clip.Y * inv) * 0.5f * _screen.Y);
    }

    /// <summary>Screen pixels per layout unit near a point (for text sizes on world-space panels).</summary>
    public float ScaleAt(Vector2 p) => _world ? Vector2.Distance(Map(p), Map(p + Vector2.UnitY)) : 1f;

    public void ClearClip() => _clipPieces = 0;

    /// <summary>Adds one convex piece of the visible region, the intersection of one or two half-planes.</summary>
    public void AddClipPiece(HalfPlane a, HalfPlane? b = null)
    {
        if (_clipPieces == MaxClipPieces) return;
        _clip[_clipPieces * 2] = a;
        if (b is { } second) _clip[(_clipPieces * 2) + 1] = second;
        _clipCounts[_clipPieces] = b is null ? 1 : 2;
        _clipPieces++;
    }

    /// <summary>True while a clip is set that shows nothing at all (a fill of zero).</summary>
    public bool ClipHidesAll { get; set; }

    public void Rect(float x, float y, float w, float h, Color color)
    {
        Span<Vector2> p = [new(x, y), new(x + w, y), new(x + w, y + h), new(x, y + h)];
        Convex(p, color);
    }

    public void Triangle(Vector2 a, Vector2 b, Vector2 c, Color color)
    {
        Span<Vector2> p = [a, b, c];
        Convex(p, color);
    }

    public void RoundedRect(float x, float y, float w, float h, float radius, Color color)
    {
        radius = MathF.Max(0f, MathF.Min(radius, MathF.Min(w, h) * 0.5f));
        if (radius <= MathF.Min(w, h) * 0.01f)
        {
            Rect(x, y, w, h, color);
            return;
        }

        const int perCorner = 6;
        Span<Vector2> p = stackalloc Vector2[perCorner * 4];
        Span<Vector2> centres = [new(x + w - radius, y + radius), new(x + w - radius, y + h - radius), new(x + radius, y + h - radius), new(x + radius, y + radius)];
        int n = 0;
        for (int c = 0; c < 4; c++)
        {
            float start = -MathF.PI / 2f + (c * MathF.PI / 2f);
            for (int i = 0; i < perCorner; i++)
            {
                float a = start + (i * (MathF.PI / 2f) / (perCorner - 1));
                p[n++] = centres[c] + (radius * new Vector2(MathF.Cos(a), MathF.Sin(a)));
            }
        }

        Convex(p, color);
    }

    public void Ellipse(Vector2 centre, Vector2 radii, Color color, int segments = 40)
    {
        segments = Math.Clamp(segments, 8, MaxPoints / 2);
        Span<Vector2> p = stackalloc Vector2[segments];
        for (int i = 0; i < segments; i++)
        {
            float a = i * MathF.Tau / segments;
            p[i] = centre + new Vector2(MathF.Cos(a) * radii.X, MathF.Sin(a) * radii.Y);
        }

        Convex(p, color);
    }

    /// <summary>A band between two ellipses from angle <paramref name="from"/> to <paramref name="to"/> (radians, y down).</summary>
    public void Arc(Vector2 centre, Vector2 outer, Vector2 inner, float from, float to, Color color, int segments = 32)
    {
        for (int i = 0; i < segments; i++)
        {
            float a0 = float.Lerp(from, to, (float)i / segments), a1 = float.Lerp(from, to, (float)(i + 1) / segments);
            var d0 = new Vector2(MathF.Cos(a0), MathF.Sin(a0));
            var d1 = new Vector2(MathF.Cos(a1), MathF.Sin(a1));
            Span<Vector2> p = [centre + (d0 * outer), centre + (d1 * outer), centre + (d1 * inner), centre + (d0 * inner)];
            Convex(p, color);
        }
    }

    public void Ring(Vector2 centre, Vector2 outer, Vector2 inner, Color color) => Arc(centre, outer, inner, 0f, MathF.Tau, color, 40);

    /// <summary>A convex polygon, clipped to the fill region, drawn as a fan.</summary>
    public void Convex(ReadOnlySpan<Vector2> points, Color color)
    {
        if (color.A == 0 || points.Length < 3 || ClipHidesAll) return;
        if (_clipPieces == 0)
        {
            Emit(points, color);
            return;
        }

        Span<Vector2> a = stackalloc Vector2[MaxPoints];
        Span<Vector2> b = stackalloc Vector2[MaxPoints];
        for (int piece = 0; piece < _clipPieces; piece++)
        {
            int n = Math.Min(points.Length, MaxPoints - 4);
            points[..n].CopyTo(a);
            for (int k = 0; k < _clipCounts[piece] && n >= 3; k++)
            {
                n = ClipTo(a[..n], _clip[(piece * 2) + k], b);
                b[..n].CopyTo(a);
            }

            if (n >= 3) Emit(a[..n], color);
        }
    }

    // One Sutherland–Hodgman pass; a convex polygon stays convex and gains at most one point.
    private static int ClipTo(ReadOnlySpan<Vector2> input, HalfPlane plane, Span<Vector2> output)
    {
        int n = 0;
        for (int i = 0; i < input.Length; i++)
        {
            var p = input[i];
            var q = input[(i + 1) % input.Length];
            float dp = plane.Distance(p), dq = plane.Distance(q);
            if (dp >= 0f) output[n++] = p;
            if ((dp >= 0f) != (dq >= 0f) && n < output.Length) output[n++] = Vector2.Lerp(p, q, dp / (dp - dq));
            if (n >= output.Length) break;
        }

        return n;
    }

    private void Emit(ReadOnlySpan<Vector2> points, Color color)
    {
        Rlgl.CheckRenderBatchLimit(3 * (points.Length - 2));
        Rlgl.Begin(DrawMode.Triangles);
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        var first = Map(points[0]);
        var previous = Map(points[1]);
        for (int i = 2; i < points.Length; i++)
        {
            var next = Map(points[i]);
            Rlgl.Vertex2f(first.X, first.Y);
            Rlgl.Vertex2f(previous.X, previous.Y);
            Rlgl.Vertex2f(next.X, next.Y);
            previous = next;
        }

        Rlgl.End();
    }

    private bool InFront(Vector2 p)
    {
        var w = _origin + (p.X * _axisX) + (p.Y * _axisY);
        return Vector4.Transform(new Vector4(w, 1f), _viewProjection).W > 0.05f;
    }
}
