using System.Collections;
using System.Numerics;
using Workshop.Game.Foundation.Corvex;
using Workshop.Platform;
using Workshop.Platform.Tweens;
using Workshop.Platform.UI;

namespace Workshop.Game.Foundation.TimeAPI;

/// <summary>
/// Blocks the screen while the device is offline: polls the connectivity result every tenth of a game second, shows
/// the blocking panel and scales the popup in, and takes both away once the connection is back. Kept across scene
/// loads. Its polling runs in game time, so while the game is paused it neither shows nor hides.
/// </summary>
public sealed class InternetConnectionPopup : Component
{
    private const float PollSeconds = 0.1f;
    private const float ScaleInSeconds = 1f;

    /// <summary>The popup's canvas; enabled only while offline.</summary>
    public Canvas? canvas;

    /// <summary>The blocking panel.</summary>
    public GameObject? panel;

    /// <summary>The popup window: at scale 0 while hidden, scaled to 1 when shown.</summary>
    public GameObject? popup;

    /// <summary>Raised when the connection returns.</summary>
    public event Action? Reconnect;

    /// <summary>The popup has been shown for the current offline spell.</summary>
    public bool isActive { get; private set; }

    protected override void Start()
    {
        World.DontDestroyOnLoad(GameObject);
        StartCoroutine(Poll());
    }

    private IEnumerator Poll()
    {
        // One wait for the whole sequence: the poll runs ten times a game second for as long as the game does.
        var poll = new WaitForSeconds(PollSeconds);
        while (true)
        {
            yield return poll;
            if (!InternetChecker.InternetAvailable)
            {
                panel?.SetActive(true);
                if (canvas is not null) canvas.Enabled = true;
                if (!isActive)
                {
                    yield return WaitForEndOfFrame.Instance;
                    popup?.Transform.ScaleTo(1f, ScaleInSeconds).SetEase(Ease.OutBack);
                    isActive = true;
                }
            }
            else if (isActive)
            {
                isActive = false;
                if (popup is not null)
                {
                    // A quick reconnect comes while the popup still scales in: that tween ends here, or it would
                    // grow the hidden popup back and the next spell would show it without its entrance.
                    Tweening.Kill(popup);
                    popup.Transform.LocalScale = Vector3.Zero;
                }

                panel?.SetActive(false);
                Reconnect?.Invoke();
                if (canvas is not null) canvas.Enabled = false;
            }
        }
    }
}
