namespace Workshop.Platform.UI;

/// <summary>A push button: <see cref="OnClick"/> is raised when the pointer goes down and comes up on it.</summary>
public sealed class Button : Selectable
{
    public SceneEvent OnClick { get; private set; } = new();

    /// <summary>Raises the click as the pointer would, if the button is interactable.</summary>
    public void Press()
    {
        if (IsInteractable()) OnClick.Invoke();
    }

    internal override void Clicked() => OnClick.Invoke();
}
