namespace Workshop.Platform.Presentation;

/// <summary>The built-in meshes a renderer can draw. A composite model is a parent whose children carry renderers.</summary>
public enum Shape
{
    Box,
    Cylinder,
    Sphere,
    Capsule,
    Plane,
    Quad,
    Cone,
}
