using System.Numerics;

namespace Workshop.Platform;

/// <summary>A world position and rotation for a new copy of a template.</summary>
public readonly record struct Vector3Placement(Vector3 Position, Quaternion Rotation);
