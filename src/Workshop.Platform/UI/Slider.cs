using System.Numerics;

namespace Workshop.Platform.UI;

/// <summary>
/// A value between <see cref="MinValue"/> and <see cref="MaxValue"/> set by pressing or dragging along the slider's
/// rectangle. Every change raises <see cref="OnValueChanged"/>; with <see cref="WholeNumbers"/> values are rounded.
/// </summary>
public sealed class Slider : Selectable
{
    private float _min;
    private float _max = 1f;
    private float _value;
    private bool _wholeNumbers;

    public SceneEvent<float> OnValueChanged { get; private set; } = new();

    public SliderDirection Direction { get; set; } = SliderDirection.LeftToRight;

    /// <summary>Stretched from the slider's start to the value (its far anchor follows the value).</summary>
    public RectTransform? FillRect { get; set; }

    /// <summary>Anchored at the value's point along the slider.</summary>
    public RectTransform? HandleRect { get; set; }

    public float MinValue
    {
        get => _min;
        set
        {
            _min = value;
            Value = _value;
        }
    }

    public float MaxValue
    {
        get => _max;
        set
        {
            _max = value;
            Value = _value;
        }
    }

    public bool WholeNumbers
    {
        get => _wholeNumbers;
        set
        {
            _wholeNumbers = value;
            Value = _value;
        }
    }

    public float Value
    {
        get => _value;
        set
        {
            float v = Constrain(value);
            if (v == _value) return;
            _value = v;
            UpdateVisuals();
            OnValueChanged.Invoke(v);
        }
    }

    /// <summary>The value as a share of the range, 0 to 1.</summary>
    public float NormalizedValue
    {
        get => _max == _min ? 0f : (_value - _min) / (_max - _min);
        set => Value = float.Lerp(_min, _max, Math.Clamp(value, 0f, 1f));
    }

    /// <summary>Shows a stored value without raising the event (restoring settings).</summary>
    public void SetValueWithoutNotify(float value)
    {
        _value = Constrain(value);
        UpdateVisuals();
    }

    protected internal override void Awake()
    {
        base.Awake();
        UpdateVisuals();
    }

    internal override void PointerPressed(Vector2 screenPoint) => PointerDragged(screenPoint);

    internal override void PointerDragged(Vector2 screenPoint)
    {
        var r = GetComponent<RectTransform>()?.ScreenRect ?? default;
        float t = Direction switch
        {
            SliderDirection.RightToLeft => Share(r.Right - screenPoint.X, r.Width),
            SliderDirection.BottomToTop => Share(r.Bottom - screenPoint.Y, r.Height),
            SliderDirection.TopToBottom => Share(screenPoint.Y - r.Y, r.Height),
            _ => Share(screenPoint.X - r.X, r.Width),
        };
        NormalizedValue = t;
    }

    private float Constrain(float value)
    {
        float lo = MathF.Min(_min, _max), hi = MathF.Max(_min, _max);
        float v = float.IsNaN(value) ? lo : Math.Clamp(value, lo, hi);
        return _wholeNumbers ? MathF.Round(v) : v;
    }

    private static float Share(float offset, float length) => length <= 0f ? 0f : Math.Clamp(offset / length, 0f, 1f);

    private void UpdateVisuals()
    {
        float t = NormalizedValue;
        bool vertical = Direction is SliderDirection.BottomToTop or SliderDirection.TopToBottom;
        bool reversed = Direction is SliderDirection.RightToLeft or SliderDirection.BottomToTop;

        // Layout y grows downwards, so bottom-to-top runs from anchor 1 towards 0.
        float from = reversed ? 1f - t : 0f, to = reversed ? 1f : t;
        if (FillRect is { IsAlive: true } fill)
        {
            fill.AnchorMin = vertical ? new Vector2(0f, from) : new Vector2(from, 0f);
            fill.AnchorMax = vertical ? new Vector2(1f, to) : new Vector2(to, 1f);
        }

        if (HandleRect is { IsAlive: true } handle)
        {
            float at = reversed ? 1f - t : t;
            handle.AnchorMin = vertical ? new Vector2(0f, at) : new Vector2(at, 0f);
            handle.AnchorMax = vertical ? new Vector2(1f, at) : new Vector2(at, 1f);
        }
    }
}
