using System.Numerics;

namespace Workshop.Platform.UI;

/// <summary>
/// A control the pointer works (button, toggle, slider). A press on any raycast target at or below the control's
/// object belongs to the nearest control above it. The control tints its target graphic while pressed or disabled.
/// </summary>
public abstract class Selectable : Component
{
    private Graphic? _targetGraphic;

    public bool Interactable { get; set; } = true;

    /// <summary>The graphic tinted by the control's state; the graphic on the same object unless set.</summary>
    public Graphic? TargetGraphic
    {
        get => _targetGraphic;
        set
        {
            if (_targetGraphic is not null && _targetGraphic.TintSource == this) _targetGraphic.TintSource = null;
            _targetGraphic = value;
            if (value is not null) value.TintSource = this;
        }
    }

    public Vector4 NormalTint { get; set; } = Vector4.One;

    public Vector4 PressedTint { get; set; } = new(0.78f, 0.78f, 0.78f, 1f);

    public Vector4 DisabledTint { get; set; } = new(0.78f, 0.78f, 0.78f, 0.5f);

    /// <summary>The pointer went down on this control and has not been released yet.</summary>
    public bool IsPressed { get; internal set; }

    /// <summary>Enabled, active, <see cref="Interactable"/>, and no canvas group above says otherwise.</summary>
    public bool IsInteractable() => Interactable && IsActiveAndEnabled && GroupsAllowInteraction(GameObject);

    public Vector4 CurrentTint => !IsInteractable() ? DisabledTint : IsPressed ? PressedTint : NormalTint;

    protected internal override void Awake()
    {
        if (_targetGraphic is null && GetComponent<Graphic>() is { } own) TargetGraphic = own;
    }

    protected internal override void OnDisable() => IsPressed = false;

    /// <summary>The pointer went down on the control.</summary>
    internal virtual void PointerPressed(Vector2 screenPoint) { }

    /// <summary>The pointer moved while the control holds the press.</summary>
    internal virtual void PointerDragged(Vector2 screenPoint) { }

    /// <summary>The pointer went down and came up on the control.</summary>
    internal virtual void Clicked() { }

    internal static bool GroupsAllowInteraction(GameObject start)
    {
        for (var t = start.Transform; t is not null; t = t.Parent)
        {
            var go = t.GameObject;
            if (go.GetComponent<CanvasGroup>() is { Enabled: true, Interactable: false }) return false;
            if (go.GetComponent<Canvas>() is not null) return true;
        }

        return true;
    }
}
