using Workshop.Game.Economy;
using Workshop.Game.Foundation;
using Workshop.Game.Monetisation.Almedia;
using Workshop.Platform;
using Workshop.Platform.Services;
using Workshop.Platform.UI;

namespace Workshop.Benchmarks.Game;

/// <summary>
/// Before a frame, deals with what covers the game as a player who takes no ads does: the passive-income popup gets
/// its plain bonus, the hoverboard and suitcase offers and the partner's invitation are closed, and a full-screen ad
/// is sat through. The buttons are found once, so answering allocates nothing and only the game's own work is
/// measured.
/// </summary>
internal sealed class Interruptions
{
    private readonly IAdMediation _ads;
    private readonly GameObject _popup;
    private readonly Button _plainBonus;
    private readonly (GameObject Panel, Button Close)[] _offers;
    private readonly AlmediaPopup _invitation;
    private readonly Button _closeInvitation;
    private bool _invitationClosing;

    public Interruptions(World world)
    {
        _ads = PlatformServices.Of(world).AdMediation;
        _popup = RemoteConfigManager._instance!.AdPopUpDiloag!;
        _plainBonus = ButtonIn(_popup, "PlainButton");
        var office = UpgradeManager._instance!;
        _offers = [(office.HoverBoardPanel!, ButtonIn(office.HoverBoardPanel!, "CloseOffer")), (office.SuitCasePanel!, ButtonIn(office.SuitCasePanel!, "CloseOffer"))];
        _invitation = world.FindFirst<AlmediaPopup>(includeInactive: true)!;
        _closeInvitation = _invitation._closeButton!;
    }

    /// <summary>True while something covers the game.</summary>
    public bool Covering => _ads.IsShowingFullscreenAd || _popup.ActiveInHierarchy || _invitation.GameObject.ActiveInHierarchy
        || _offers[0].Panel.ActiveInHierarchy || _offers[1].Panel.ActiveInHierarchy;

    /// <summary>Presses what the player would press now; the frame itself is the caller's.</summary>
    public void Answer()
    {
        if (_ads.IsShowingFullscreenAd) return;
        if (_popup.ActiveInHierarchy) _plainBonus.Press();
        foreach (var (panel, close) in _offers)
        {
            if (panel.ActiveInHierarchy) close.Press();
        }

        // The invitation fades out once closed; pressing again would start its fade over.
        if (!_invitation.GameObject.ActiveInHierarchy) _invitationClosing = false;
        else if (!_invitationClosing)
        {
            _closeInvitation.Press();
            _invitationClosing = true;
        }
    }

    private static Button ButtonIn(GameObject root, string name) =>
        root.GetComponentsInChildren<Button>(includeInactive: true).FirstOrDefault(b => b.GameObject.Name == name)
        ?? throw new InvalidOperationException($"{root.Name} has no button {name}.");
}
