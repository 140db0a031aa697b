using Workshop.Platform;
using Workshop.Platform.UI;

namespace Workshop.Game.Floor;

// How the belt looks and sounds: its scrolling surface, running sound and labels.
public sealed partial class Packer
{
    public WorldLabel? DropText;

    /// <summary>The pack pile's full label; its text reads the remaining count over the capacity after a take.</summary>
    public WorldLabel? PickText;

    /// <summary>The surface scrolls and the sound plays.</summary>
    public bool BeltRunning { get; private set; }

    private void ShowDropLabel(bool show) => Labels.Show(DropText, show);

    private void ShowPickLabel(bool show) => Labels.Show(PickText, show);

    private void SetPickLabel(string text)
    {
        if (PickText is not null && PickText.IsAlive) PickText.Text = text;
    }

    // Seam: the surface's looping texture scroll comes with the tween and presentation modules.
    private void StartScrollLook()
    {
    }

    private void SetBeltRunning(bool running) => BeltRunning = running;
}
