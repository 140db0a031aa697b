using Workshop.Platform;

namespace Workshop.Game.Floor;

// The floating message over the player ("Max", "Insufficient Balance").
public sealed partial class GameManager
{
    public bool showtext;

    public float MessageOffset = 2.5f;

    /// <summary>Shows a message over the player for 3.25 s; a message sent while one shows is dropped.</summary>
    public void ShowMessage(string text)
    {
        if (showtext) return;
        showtext = true;
        SetMessage(text);
        var label = MessageTransform;
        if (label is null)
        {
            Motion.Run(this, Transform, 3.25f, Ease.Linear, _ => { }, onComplete: () => showtext = false);
            return;
        }

        label.LocalScale = System.Numerics.Vector3.Zero;
        Motion.Scale(this, label, System.Numerics.Vector3.One, 0.25f, Ease.OutBack);
        Motion.Scale(this, label, System.Numerics.Vector3.Zero, 0.25f, Ease.InBack, delay: 3f, onComplete: () => showtext = false);
    }

    protected override void Update()
    {
        if (showtext) FollowPlayer();
    }
}
