using CorvaneModules.Tournaments;

namespace CorvaneModules.AttemptsTournament;

/// <summary>The map view without tiers: its close button is the frame's, its play button the view's own, and its
/// head shows no tier.</summary>
public sealed class AttemptsTournamentMapViewExtension : AttemptsTournamentMapViewExtensionBase
{
    public override void Initialize(int tier, IAttemptsTournamentTextProvider textProvider) { }
}
