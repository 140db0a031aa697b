using Workshop.Platform;

namespace Workshop.Game.Floor;

// Where the floating message is drawn. Seam: a plain object until the UI module's world label lands.
public sealed partial class GameManager
{
    public GameObject? MessageText;

    public string LastMessage { get; private set; } = "";

    private Transform? MessageTransform => MessageText is { IsAlive: true } label ? label.Transform : null;

    private void SetMessage(string text) => LastMessage = text;

    private void FollowPlayer()
    {
        if (MessageTransform is { } label && Player is { } player && player.GameObject.IsAlive)
            label.Position = player.Position + System.Numerics.Vector3.UnitY * MessageOffset;
    }
}
