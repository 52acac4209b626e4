using CorvaneModules.BriskUi;
using CorvaneModules.Tournaments;

namespace CorvaneModules.AttemptsTournament;

/// <summary>The map view with tiers: the player's league at its head, as a league's board shows it, with the play
/// button and the frame's close button.</summary>
public sealed class AttemptsTournamentMPMapViewExtension : Component, AttemptsTournamentMapView.IExtension
{
    [Authored, Required]
    private SceneObject playButton = null!;

    /// <summary>The frame that the template places, whose close button this shows and hides.</summary>
    [Authored, Required]
    private DialogFrame dialogFrameInstantiator = null!;

    /// <summary>The league's title, badge and pedestal, the badge sliding into its place as the view opens.</summary>
    [Authored, Required]
    private LeagueTierHeader tierHeader = null!;

    public void SetCloseButtonVisible(bool visible) =>
        dialogFrameInstantiator.CloseButton.SceneObject.SetActive(visible);

    public void SetPlayButtonVisible(bool visible) => playButton.SetActive(visible);

    public void Initialize(int tier, IAttemptsTournamentTextProvider textProvider) =>
        tierHeader.ShowTier(tier, textProvider);
}
