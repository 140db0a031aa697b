namespace Workshop.Game.Floor;

// How a carrier sounds. Seam: the audio source and clips arrive with the presentation module.
public sealed partial class PickDrop
{
    internal void PlayFlyingSound()
    {
    }

    internal void PlayPickSound()
    {
    }
}
