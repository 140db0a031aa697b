using System.Numerics;

namespace Workshop.Desktop.Input;

/// <summary>Asks the UI whether it takes a press at a screen point, so the press does not also move the player.</summary>
internal interface IPointerCapture
{
    bool TakesPress(Vector2 screenPosition);
}
