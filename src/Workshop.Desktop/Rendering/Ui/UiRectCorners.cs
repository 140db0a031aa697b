using System.Numerics;
using Workshop.Platform.UI;

namespace Workshop.Desktop.Rendering.Ui;

/// <summary>The four corners of a layout rectangle.</summary>
internal readonly record struct UiRectCorners(Vector2 A, Vector2 B, Vector2 C, Vector2 D)
{
    public static UiRectCorners Of(UiRect r) => new(new(r.X, r.Y), new(r.Right, r.Y), new(r.Right, r.Bottom), new(r.X, r.Bottom));
}
