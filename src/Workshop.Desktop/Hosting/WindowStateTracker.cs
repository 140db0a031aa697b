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
        // Going away the game hears focus lost before pause; coming back, pause ends before focus returns.
        if (!focused && _focused) SetFocus(world, false);
        if (minimised != _minimised)
        {
            _minimised = minimised;
            world.NotifyPause(minimised);
        }

        if (focused && !_focused) SetFocus(world, true);
    }

    private void SetFocus(World world, bool focused)
    {
        _focused = focused;
        world.NotifyFocus(focused);
    }
}
