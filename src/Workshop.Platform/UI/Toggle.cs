namespace Workshop.Platform.UI;

/// <summary>An on/off switch: a click flips <see cref="IsOn"/>, and every change raises <see cref="OnValueChanged"/>.</summary>
public sealed class Toggle : Selectable
{
    private bool _isOn;
    private Graphic? _checkmark;

    public SceneEvent<bool> OnValueChanged { get; private set; } = new();

    /// <summary>A graphic enabled only while the toggle is on.</summary>
    public Graphic? Checkmark
    {
        get => _checkmark;
        set
        {
            _checkmark = value;
            UpdateCheckmark();
        }
    }

    public bool IsOn
    {
        get => _isOn;
        set
        {
            if (_isOn == value) return;
            SetIsOnWithoutNotify(value);
            OnValueChanged.Invoke(value);
        }
    }

    /// <summary>Shows a stored value without raising the event (restoring settings).</summary>
    public void SetIsOnWithoutNotify(bool value)
    {
        _isOn = value;
        UpdateCheckmark();
    }

    protected internal override void Awake()
    {
        base.Awake();
        UpdateCheckmark();
    }

    internal override void Clicked() => IsOn = !IsOn;

    private void UpdateCheckmark()
    {
        if (_checkmark is not null && _checkmark.IsAlive) _checkmark.Enabled = _isOn;
    }
}
