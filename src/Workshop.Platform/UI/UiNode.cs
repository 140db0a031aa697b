namespace Workshop.Platform.UI;

/// <summary>One visible graphic of this frame's layout, with what its canvas groups made of it.</summary>
internal readonly record struct UiNode(
    Graphic Graphic, Canvas Canvas, UiRect Rect, float PixelScale, float Alpha, bool Interactable, bool BlocksRaycasts);
