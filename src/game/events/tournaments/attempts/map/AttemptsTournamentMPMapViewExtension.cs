using CorvaneModules.Tournaments;

namespace CorvaneModules.AttemptsTournament;

/// <summary>The map view with tiers: the player's league at its head, as a league's board shows it, with the play
/// button and the frame's close button.</summary>
[Authored]
public sealed class AttemptsTournamentMPMapViewExtension : AttemptsTournamentMapViewExtensionBase
{
    /// <summary>The league's title, badge and pedestal, the badge sliding into its place as the view opens.</summary>
    private LeagueTierHeader tierHeader = null!;

    public override void Initialize(int tier, IAttemptsTournamentTextProvider textProvider) =>
        tierHeader.ShowTier(tier, textProvider);
}
