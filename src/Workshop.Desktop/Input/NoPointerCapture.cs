using System.Numerics;

namespace Workshop.Desktop.Input;

/// <summary>Used while there is no UI to ask: every press goes to the game.</summary>
internal sealed class NoPointerCapture : IPointerCapture
{
    public bool TakesPress(Vector2 screenPosition) => false;
}
