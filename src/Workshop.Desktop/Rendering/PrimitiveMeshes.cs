using System.Numerics;
using Raylib_cs;
using Workshop.Platform.Presentation;

namespace Workshop.Desktop.Rendering;

/// <summary>
/// One uploaded mesh per primitive, with the local matrix that gives it the engine's sizes (unit box, unit
/// sphere, cylinder 1 across and 2 high centred on its origin, 10 × 10 plane, unit quad facing -Z).
/// </summary>
internal sealed class PrimitiveMeshes : IDisposable
{
    private readonly List<Mesh> _owned = new();
    private readonly Dictionary<Shape, (Mesh Mesh, Matrix4x4 Local)[]> _parts = new();

    public PrimitiveMeshes()
    {
        var cube = Own(Raylib.GenMeshCube(1f, 1f, 1f));
        var sphere = Own(Raylib.GenMeshSphere(0.5f, 14, 20));
        var cylinder = Own(Raylib.GenMeshCylinder(0.5f, 2f, 24));
        var shortCylinder = Own(Raylib.GenMeshCylinder(0.5f, 1f, 24));
        var cone = Own(Raylib.GenMeshCone(0.5f, 1f, 24));
        var plane = Own(Raylib.GenMeshPlane(10f, 10f, 1, 1));
        var quad = Own(Raylib.GenMeshPlane(1f, 1f, 1, 1));

        _parts[Shape.Box] = [(cube, Matrix4x4.Identity)];
        _parts[Shape.Sphere] = [(sphere, Matrix4x4.Identity)];
        _parts[Shape.Cylinder] = [(cylinder, Matrix4x4.CreateTranslation(0f, -1f, 0f))];
        _parts[Shape.Cone] = [(cone, Matrix4x4.CreateTranslation(0f, -0.5f, 0f))];
        _parts[Shape.Plane] = [(plane, Matrix4x4.Identity)];
        _parts[Shape.Quad] = [(quad, Matrix4x4.CreateRotationX(-MathF.PI / 2f))];
        _parts[Shape.Capsule] =
        [
            (shortCylinder, Matrix4x4.CreateTranslation(0f, -0.5f, 0f)),
            (sphere, Matrix4x4.CreateTranslation(0f, 0.5f, 0f)),
            (sphere, Matrix4x4.CreateTranslation(0f, -0.5f, 0f)),
        ];
    }

    public ReadOnlySpan<(Mesh Mesh, Matrix4x4 Local)> PartsOf(Shape shape) => _parts[shape];

    public void Dispose()
    {
        foreach (var m in _owned) Raylib.UnloadMesh(m);
    }

    private Mesh Own(Mesh mesh)
    {
        _owned.Add(mesh);
        return mesh;
    }
}
