using System.Numerics;

namespace Workshop.Desktop.Input;

/// <summary>Asks the UI whether it takes a press at a screen point, so the press does not also move the player.</summary>
internal interface IPointerCapture
{
    /// <summary>Something modal (a full-screen ad) covers the game: the world sees no pointer at all.</summary>
    bool Modal { get; }

    /// <summary>Called once per press, on the frame it begins.</summary>
    bool TakesPress(Vector2 screenPosition);
}
