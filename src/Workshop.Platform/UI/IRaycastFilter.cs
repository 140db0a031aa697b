using System.Numerics;

namespace Workshop.Platform.UI;

/// <summary>
/// A component beside a graphic that decides, per point, whether the graphic catches the pointer there.
/// Returning false lets the pointer through to whatever lies below.
/// </summary>
public interface IRaycastFilter
{
    bool IsRaycastLocationValid(Vector2 screenPoint);
}
