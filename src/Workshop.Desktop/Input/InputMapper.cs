using System.Numerics;
using Raylib_cs;
using Workshop.Platform;

namespace Workshop.Desktop.Input;

/// <summary>
/// Feeds the world's input from raylib before each frame: every key the game knows, the mouse as the pointer,
/// and the move axis from WASD / arrows, else a gamepad's left stick, else the on-screen joystick. A press the UI
/// takes (see <see cref="IPointerCapture"/>) reaches the UI through the pointer but never starts the joystick.
/// While the game's debug shortcuts are switched on, their letter (A loads an ad) is not a movement key: left is
/// then the arrow key alone.
/// </summary>
internal sealed class InputMapper
{
    private const float StickDeadZone = 0.2f;
    private static readonly (Key Key, KeyboardKey Raylib)[] Keys = BuildKeys();
    private readonly IPointerCapture _capture;
    private readonly Func<bool> _debugShortcutsOn;
    private bool _held;

    public InputMapper(IPointerCapture capture, Func<bool> debugShortcutsOn)
    {
        _capture = capture;
        _debugShortcutsOn = debugShortcutsOn;
    }

    public FloatingJoystick Joystick { get; } = new();

    public void Feed(InputState input)
    {
        foreach (var (key, raylib) in Keys) input.SetKey(key, Raylib.IsKeyDown(raylib));

        var pointer = Raylib.GetMousePosition();
        bool held = Raylib.IsMouseButtonDown(MouseButton.Left);
        bool pressed = held && !_held;
        _held = held;
        bool taken = pressed && _capture.TakesPress(pointer);
        if (_capture.Modal)
        {
            // The ad overlay keeps the press to itself; the game sees the pointer up and the stick at rest.
            input.SetPointer(false, pointer);
            Joystick.Update(false, false, pointer, true);
        }
        else
        {
            input.SetPointer(held, pointer);
            Joystick.Update(pressed, held, pointer, taken);
        }

        input.SetMoveAxis(Keyboard() is { } keys ? keys : Gamepad() is { } pad ? pad : Joystick.Axis);
    }

    private Vector2? Keyboard()
    {
        // The switch is asked only while A is held, so an idle keyboard costs nothing.
        bool left = Down(KeyboardKey.Left) || (Down(KeyboardKey.A) && !_debugShortcutsOn());
        float x = (Down(KeyboardKey.D) || Down(KeyboardKey.Right) ? 1f : 0f) - (left ? 1f : 0f);
        float y = (Down(KeyboardKey.W) || Down(KeyboardKey.Up) ? 1f : 0f) - (Down(KeyboardKey.S) || Down(KeyboardKey.Down) ? 1f : 0f);
        if (x == 0f && y == 0f) return null;
        return Vector2.Normalize(new Vector2(x, y));
    }

    private static Vector2? Gamepad()
    {
        if (!Raylib.IsGamepadAvailable(0)) return null;
        var stick = new Vector2(
            Raylib.GetGamepadAxisMovement(0, GamepadAxis.LeftX),
            -Raylib.GetGamepadAxisMovement(0, GamepadAxis.LeftY));
        float length = stick.Length();
        if (length < StickDeadZone) return null;
        return stick / length * Math.Min(1f, (length - StickDeadZone) / (1f - StickDeadZone));
    }

    private static bool Down(KeyboardKey key) => Raylib.IsKeyDown(key);

    private static (Key, KeyboardKey)[] BuildKeys()
    {
        var list = new List<(Key, KeyboardKey)>();
        for (int i = 0; i < 26; i++) list.Add((Key.A + i, KeyboardKey.A + i));
        for (int i = 0; i < 10; i++) list.Add((Key.Alpha0 + i, KeyboardKey.Zero + i));
        for (int i = 0; i < 12; i++) list.Add((Key.F1 + i, KeyboardKey.F1 + i));
        list.AddRange(
        [
            (Key.Space, KeyboardKey.Space), (Key.Enter, KeyboardKey.Enter), (Key.Escape, KeyboardKey.Escape),
            (Key.Tab, KeyboardKey.Tab), (Key.Backspace, KeyboardKey.Backspace), (Key.Up, KeyboardKey.Up),
            (Key.Down, KeyboardKey.Down), (Key.Left, KeyboardKey.Left), (Key.Right, KeyboardKey.Right),
            (Key.LeftShift, KeyboardKey.LeftShift), (Key.RightShift, KeyboardKey.RightShift),
            (Key.LeftControl, KeyboardKey.LeftControl), (Key.RightControl, KeyboardKey.RightControl),
            (Key.LeftAlt, KeyboardKey.LeftAlt), (Key.RightAlt, KeyboardKey.RightAlt),
        ]);
        return list.ToArray();
    }
}
