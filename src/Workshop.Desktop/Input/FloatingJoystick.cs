using System.Numerics;
using Raylib_cs;

namespace Workshop.Desktop.Input;

/// <summary>
/// The phone-style stick: a press in the play area places the base, dragging sets direction and magnitude
/// (full at <see cref="Radius"/>), release recentres it. Drawn only while held.
/// </summary>
internal sealed class FloatingJoystick
{
    private Vector2 _base;
    private Vector2 _knob;

    public bool Active { get; private set; }

    /// <summary>Drag distance for a full tilt, in screen units.</summary>
    public float Radius { get; } = 70f;

    /// <summary>x right, y forward (up the screen), length at most 1.</summary>
    public Vector2 Axis { get; private set; }

    public void Update(bool pressed, bool held, Vector2 pointer, bool takenByUi)
    {
        if (pressed && !takenByUi)
        {
            Active = true;
            _base = pointer;
        }

        if (!held) Active = false;
        if (!Active)
        {
            Axis = Vector2.Zero;
            return;
        }

        var delta = pointer - _base;
        float length = delta.Length();
        if (length > Radius) delta *= Radius / length;
        _knob = _base + delta;
        var axis = delta / Radius;
        Axis = new Vector2(axis.X, -axis.Y);
    }

    public void Draw()
    {
        if (!Active) return;
        Raylib.DrawCircleV(_base, Radius + 12f, new Color(255, 255, 255, 60));
        Raylib.DrawCircleLinesV(_base, Radius + 12f, new Color(255, 255, 255, 150));
        Raylib.DrawCircleV(_knob, Radius * 0.45f, new Color(255, 255, 255, 200));
        Raylib.DrawCircleLinesV(_knob, Radius * 0.45f, new Color(40, 60, 90, 120));
    }
}
