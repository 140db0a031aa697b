namespace Workshop.Platform.UI;

/// <summary>
/// Settings for a whole branch of the UI: its alpha multiplies into every graphic below (groups further up multiply
/// too), and it can make the branch ignore the pointer or stop its buttons from reacting.
/// </summary>
public sealed class CanvasGroup : Component
{
    private float _alpha = 1f;

    /// <summary>0 to 1; settable so fade tweens can drive it.</summary>
    public float Alpha
    {
        get => _alpha;
        set => _alpha = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    /// <summary>False: buttons, toggles and sliders below still catch the pointer but do nothing.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>False: nothing below catches the pointer; it passes through to what lies underneath.</summary>
    public bool BlocksRaycasts { get; set; } = true;
}
