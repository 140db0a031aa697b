using System.Numerics;
using Workshop.Game.Economy;
using Workshop.Game.Floor;
using Workshop.Game.Foundation;
using Workshop.Game.Monetisation;
using Workshop.Game.Monetisation.Almedia;
using Workshop.Platform;
using Workshop.Platform.Characters;
using Workshop.Platform.Services;
using Workshop.Platform.UI;
using Workshop.Playthrough.Session;

namespace Workshop.Playthrough.Player;

/// <summary>
/// The scripted player's thumb on the screen: the move stick, and taps on what pops up. Before each frame of play it
/// deals with whatever covers the game: a full-screen ad is sat through, the passive-income popup gets its plain
/// bonus (or, when ads are allowed, the multiplied one), the hoverboard and suitcase offers are closed (or, when ads
/// are allowed, accepted), and the partner's invitation is closed.
/// </summary>
internal sealed class Controls(PlaySession session, bool useAds, double interruptedBefore = 0)
{
    // Longer than any popup takes to fade out; past that, being held by one is a fault of the game.
    private const double CloseSeconds = 1;
    private const double LongestInterruption = 120;

    private AlmediaPopup? _invitation;
    private SimulatedAdMediation? _ads;
    private RemoteConfigManager? _config;
    private UpgradeManager? _office;
    private Hoverboard? _board;
    private double _closeTapped = double.NegativeInfinity;
    private double _interruptedSince = double.NaN;
    private PlayerMover? _mover;

    private World World => session.World;

    public PlaySession Session => session;

    /// <summary>Seconds of play spent under ads and popups.</summary>
    public double InterruptedSeconds { get; private set; } = interruptedBefore;

    /// <summary>Seconds of play the player had the game to themselves.</summary>
    public double ActiveTime => session.PlayTime - InterruptedSeconds;

    /// <summary>One frame of play with the stick held toward <paramref name="worldDirection"/> (its length is how far it is pushed).</summary>
    public void Frame(Vector2 worldDirection)
    {
        if (HandleInterruption()) return;
        World.Input.SetMoveAxis(ToStick(worldDirection));
        session.Frame();
    }

    /// <summary>A press and release on a button, each held for a frame.</summary>
    public void Tap(Button button)
    {
        var point = button.GameObject.GetComponent<RectTransform>()?.ScreenPosition ?? Vector2.Zero;
        World.Input.SetMoveAxis(Vector2.Zero);
        World.Input.SetPointer(true, point);
        session.Frame();
        World.Input.SetPointer(false, point);
        session.Frame();
    }

    // True when something covered the game and this frame went to it.
    private bool HandleInterruption()
    {
        double before = session.PlayTime;
        bool handled = TryHandle();
        if (!handled)
        {
            _interruptedSince = double.NaN;
            return false;
        }

        InterruptedSeconds += session.PlayTime - before;
        if (double.IsNaN(_interruptedSince)) _interruptedSince = before;
        if (session.PlayTime - _interruptedSince > LongestInterruption)
            throw new InvalidOperationException($"The game has been covered by an ad or a popup since {_interruptedSince:0} s of play and does not let go.");
        return true;
    }

    private bool TryHandle()
    {
        // Looked at before every frame of play, so what does not change is found once.
        _ads ??= PlatformServices.Of(World).AdMediation as SimulatedAdMediation;
        if (_ads is { IsShowingFullscreenAd: true })
        {
            World.Input.SetMoveAxis(Vector2.Zero);
            session.Frame();
            return true;
        }

        if (_config is not { IsAlive: true }) _config = RemoteConfigManager._instance;
        if (_config?.AdPopUpDiloag is { IsAlive: true } popup && popup.ActiveInHierarchy)
        {
            // The multiplied bonus takes a rewarded ad; with none loaded, the plain one.
            Tap(ButtonIn(popup, useAds && RewardedReady ? "ClaimButton" : "PlainButton"));
            return true;
        }

        _office ??= UpgradeManager._instance;
        _board ??= World.FindFirst<Hoverboard>();
        if (TryOffer(_office?.HoverBoardPanel, _board is { CanAfford: true }) || TryOffer(_office?.SuitCasePanel, true)) return true;

        _invitation ??= World.FindFirst<AlmediaPopup>(includeInactive: true);
        if (_invitation is { IsAlive: true } invitation && invitation.GameObject.ActiveInHierarchy)
        {
            // One tap closes it; it fades out for a moment, and a second tap would start the fade again.
            var close = ButtonIn(invitation.GameObject, "CloseButton");
            if (session.PlayTime - _closeTapped > CloseSeconds && close.IsInteractable())
            {
                Tap(close);
                _closeTapped = session.PlayTime;
            }
            else
            {
                session.Frame();
            }

            return true;
        }

        return false;
    }

    private bool RewardedReady => AdManager._intance is { } ads && _ads?.IsRewardedAdReady(ads.Current_RewardedAdUnitId) == true;

    // The hoverboard and suitcase offers: accepted when ads are allowed and the offer can be paid for, else closed.
    private bool TryOffer(GameObject? popup, bool payable)
    {
        if (popup is not { IsAlive: true } || !popup.ActiveInHierarchy) return false;
        Tap(ButtonIn(popup, useAds && payable ? "AcceptButton" : "CloseOffer"));
        return true;
    }

    private static Button ButtonIn(GameObject root, string name) =>
        root.GetComponentsInChildren<Button>().FirstOrDefault(b => b.GameObject.Name == name)
        ?? throw new InvalidOperationException($"{root.Name} has no button {name}.");

    // The stick is turned with the camera; undo that so the player heads where the world direction says.
    private Vector2 ToStick(Vector2 worldDirection)
    {
        if (_mover is not { IsAlive: true }) _mover = World.FindFirst<PlayerMover>();
        float yaw = (_mover?.AxisYaw ?? 0f) * (MathF.PI / 180f);
        var turned = Vector3.Transform(new Vector3(worldDirection.X, 0f, worldDirection.Y), Quaternion.CreateFromAxisAngle(Vector3.UnitY, -yaw));
        return new Vector2(turned.X, turned.Z);
    }
}
