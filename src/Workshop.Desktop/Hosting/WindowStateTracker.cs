using Workshop.Platform;

namespace Workshop.Desktop.Hosting;

/// <summary>
/// Turns the window's minimised and focused states, read every frame, into the world's pause and focus
/// callbacks: one call per change, none while a state holds.
/// </summary>
internal sealed class WindowStateTracker
{
    private bool _focused = true;
    private bool _minimised;

    public void Update(World world, bool minimised, bool focused)
    {
        if (minimised != _minimised)
        {
            _minimised = minimised;
            world.NotifyPause(minimised);
        }

        if (focused != _focused)
        {
            _focused = focused;
            world.NotifyFocus(focused);
        }
    }
}
