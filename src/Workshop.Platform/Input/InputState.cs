using System.Numerics;

namespace Workshop.Platform;

/// <summary>
/// What the player does this frame, as the game reads it. The desktop host or a test feeds the held state before
/// each frame; presses and releases are the edges between frames.
/// </summary>
public sealed class InputState
{
    private static readonly int KeyCount = Enum.GetValues<Key>().Length;
    private readonly bool[] _held = new bool[KeyCount];
    private readonly bool[] _wasHeld = new bool[KeyCount];
    private bool _pointerHeld;
    private bool _pointerWasHeld;

    /// <summary>Pointer position in screen pixels, origin at the top left.</summary>
    public Vector2 PointerPosition { get; private set; }

    public bool PointerHeld => _pointerHeld;

    public bool PointerDown => _pointerHeld && !_pointerWasHeld;

    public bool PointerUp => !_pointerHeld && _pointerWasHeld;

    /// <summary>Movement from the joystick, keys or gamepad: x right, y forward, length at most 1.</summary>
    public Vector2 MoveAxis { get; private set; }

    public bool GetKey(Key key) => _held[(int)key];

    public bool GetKeyDown(Key key) => _held[(int)key] && !_wasHeld[(int)key];

    public bool GetKeyUp(Key key) => !_held[(int)key] && _wasHeld[(int)key];

    public void SetKey(Key key, bool held) => _held[(int)key] = held;

    public void SetPointer(bool held, Vector2 position)
    {
        _pointerHeld = held;
        PointerPosition = position;
    }

    public void SetMoveAxis(Vector2 axis) => MoveAxis = axis.LengthSquared() > 1f ? Vector2.Normalize(axis) : axis;

    /// <summary>Called by the world after each frame so the next frame's edges compare with this one.</summary>
    internal void EndFrame()
    {
        Array.Copy(_held, _wasHeld, KeyCount);
        _pointerWasHeld = _pointerHeld;
    }
}
