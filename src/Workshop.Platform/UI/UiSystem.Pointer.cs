namespace Workshop.Platform.UI;

// Pointer routing: which control a press belongs to, clicks, drags, and what the UI kept from the game.
public sealed partial class UiSystem
{
    private int _resolvedFrame = int.MinValue;
    private bool _overUi;
    private bool _pressStartedOverUi;
    private bool _pressBeganThisFrame;
    private Selectable? _pressed;
    private Selectable? _clicked;

    /// <summary>The pointer is over a graphic that catches it, this frame.</summary>
    public bool IsPointerOverUi
    {
        get
        {
            Resolve();
            return _overUi;
        }
    }

    /// <summary>
    /// The current press began on the UI: true from the frame the pointer went down over a raycast target through
    /// the frame it is released. The joystick and world taps ignore the pointer while this is true.
    /// </summary>
    public bool PointerCapturedByUi
    {
        get
        {
            Resolve();
            var input = _world.Input;
            return _pressStartedOverUi && (input.PointerHeld || input.PointerUp);
        }
    }

    /// <summary>The control holding the current press, if any.</summary>
    public Selectable? PressedControl
    {
        get
        {
            Resolve();
            return _pressed;
        }
    }

    void IFrameStepSystem.FrameStep()
    {
        Resolve();
        var input = _world.Input;
        var pressed = _pressed;
        if (pressed is not null && !pressed.IsAlive)
        {
            _pressed = pressed = null;
        }

        if (pressed is not null && pressed.IsInteractable())
        {
            if (_pressBeganThisFrame) pressed.PointerPressed(input.PointerPosition);
            else if (input.PointerHeld) pressed.PointerDragged(input.PointerPosition);
        }

        if (!input.PointerUp) return;
        var clicked = _clicked;
        ReleasePress();
        if (clicked is not null && clicked.IsAlive) clicked.Clicked();
    }

    /// <summary>Reads this frame's pointer once: what it is over, and the press and release edges.</summary>
    private void Resolve()
    {
        int frame = _world.Clock.FrameCount;
        if (frame == _resolvedFrame) return;
        _resolvedFrame = frame;

        var input = _world.Input;
        var hit = Raycast(input.PointerPosition);
        _overUi = hit is not null;
        _pressBeganThisFrame = false;
        _clicked = null;

        if (input.PointerDown)
        {
            ReleasePress();
            _pressStartedOverUi = _overUi;
            var control = ControlOf(hit);
            if (control is not null && control.IsInteractable())
            {
                _pressed = control;
                control.IsPressed = true;
                _pressBeganThisFrame = true;
            }
        }
        else if (input.PointerUp)
        {
            if (_pressed is { IsAlive: true } pressed && ControlOf(hit) == pressed && pressed.IsInteractable()) _clicked = pressed;
        }
        else if (!input.PointerHeld)
        {
            ReleasePress();
            _pressStartedOverUi = false;
        }
    }

    private void ReleasePress()
    {
        if (_pressed is not null) _pressed.IsPressed = false;
        _pressed = null;
    }
}
