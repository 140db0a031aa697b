using Workshop.Platform;

namespace Workshop.Game.Floor;

// How the belt looks and sounds: its scrolling surface, running sound and labels.
public sealed partial class Packer
{
    public GameObject? DropText;

    /// <summary>The pack pile's full label; its text reads the remaining count over the capacity after a take.</summary>
    public GameObject? PickText;

    /// <summary>What <see cref="PickText"/> reads. Seam: kept here until the UI module's text lands.</summary>
    public string PickTextValue { get; private set; } = "";

    /// <summary>The surface scrolls and the sound plays.</summary>
    public bool BeltRunning { get; private set; }

    private void ShowDropLabel(bool show) => DropText?.SetActive(show);

    private void ShowPickLabel(bool show) => PickText?.SetActive(show);

    private void SetPickLabel(string text) => PickTextValue = text;

    // Seam: the surface's looping texture scroll comes with the tween and presentation modules.
    private void StartScrollLook()
    {
    }

    private void SetBeltRunning(bool running) => BeltRunning = running;
}
